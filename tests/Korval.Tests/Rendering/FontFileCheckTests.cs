using System.Buffers.Binary;
using Korval.Rendering;

namespace Korval.Tests.Rendering;

/// <summary>A test that needs the system's bold sans-serif TrueType font (found as the game finds it).</summary>
public sealed class SystemFontFactAttribute : FactAttribute
{
    public SystemFontFactAttribute(bool window = false)
    {
        if (FontFileCheckTests.SystemFont is null) Skip = "no TrueType font through fc-match on this machine";
        else if (window && WindowRun.Launcher() is null) Skip = "no display and no xvfb-run on this machine";
    }
}

public sealed class FontFileCheckTests
{
    internal static readonly string? SystemFont =
        FontLocator.Query("fc-match", ["--format=%{file}", "sans-serif:style=Bold"]) is { } font && font.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? font : null;

    private static readonly int[] _latin = FontAtlas.LatinOne();

    [SystemFontFact]
    public void The_system_font_passes()
    {
        Assert.Null(FontFileCheck.Problem(SystemFont!, _latin));
    }

    // Each damage is one a font file found on a system can really have.
    [SystemFontFact]
    public void Damaged_copies_of_the_system_font_are_refused_with_a_reason()
    {
        var good = File.ReadAllBytes(SystemFont!);
        var random = new Random(11);
        var garbage = new byte[good.Length];
        random.NextBytes(garbage);
        var damaged = new Dictionary<string, byte[]>
        {
            ["empty"] = [],
            ["200 bytes"] = good[..200],
            ["a tenth"] = good[..(good.Length / 10)],
            ["half"] = good[..(good.Length / 2)],
            ["garbage"] = garbage,
            ["tables claimed"] = Patched(good, 4, 0xFFFF),
            ["head magic"] = PatchedTable(good, "head", 12, 0),
            ["glyph count"] = PatchedTable(good, "maxp", 4, 0xFFFF),
            ["loca"] = PatchedTable(good, "loca", 4, 0xFFFF),
            ["metric count"] = PatchedTable(good, "hhea", 34, 0),
            ["cmap groups"] = PatchedLastMap(good, 12, 0xFFFF),
            ["outlines outside their boxes"] = FlattenedBoxes(good),
        };

        foreach (var (name, bytes) in damaged)
            Assert.True(FontFileCheck.Problem(bytes, _latin) is not null, $"a font damaged by '{name}' passed");
    }

    [Fact]
    public void Anything_but_a_regular_file_is_refused()
    {
        using var folder = new TempFolder();

        Assert.NotNull(FontFileCheck.Problem(folder.Fifo("font.ttf"), _latin));
        Assert.NotNull(FontFileCheck.Problem(folder.Path, _latin));
    }

    [SystemFontFact]
    public void The_first_sound_candidate_is_chosen_and_the_broken_ones_before_it_are_passed_over()
    {
        using var folder = new TempFolder();
        var broken = folder.File("broken.ttf");
        File.WriteAllBytes(broken, File.ReadAllBytes(SystemFont!)[..5000]);

        Assert.Equal(SystemFont, FontLocator.FirstSound([broken, folder.File("missing.ttf"), SystemFont!], _latin));
        Assert.Null(FontLocator.FirstSound([broken], _latin));
    }

    private static byte[] Patched(byte[] font, int at, int value)
    {
        var copy = (byte[])font.Clone();
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(at), (ushort)value);
        return copy;
    }

    private static byte[] PatchedTable(byte[] font, string tag, int at, int value) => Patched(font, TableOffset(font, tag) + at, value);

    // The map the loader uses (the last Unicode one), at one of its header fields: the high half
    // of a format 12 group count, or the search range of a format 4 map.
    private static byte[] PatchedLastMap(byte[] font, int at, int value)
    {
        var cmap = TableOffset(font, "cmap");
        var map = -1;
        for (var i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2)); i++)
        {
            var record = cmap + 4 + i * 8;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record)), encoding = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record + 2));
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) map = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
        }
        var format = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(map));
        return Patched(font, map + (format == 4 ? 8 : at), value);
    }

    // Every glyph's box squeezed to its bottom line, so its outline reaches above the box.
    private static byte[] FlattenedBoxes(byte[] font)
    {
        var copy = (byte[])font.Clone();
        var head = TableOffset(font, "head");
        var longOffsets = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(head + 50)) == 1;
        int loca = TableOffset(font, "loca"), glyf = TableOffset(font, "glyf");
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(TableOffset(font, "maxp") + 4));
        long Offset(int i) => longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca + i * 4)) : BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + i * 2)) * 2L;
        for (var g = 0; g < count; g++)
        {
            if (Offset(g + 1) == Offset(g)) continue;
            var at = glyf + (int)Offset(g);
            copy.AsSpan(at + 4, 2).CopyTo(copy.AsSpan(at + 8, 2));
        }
        return copy;
    }

    private static int TableOffset(byte[] font, string tag)
    {
        for (var i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)); i++)
        {
            var record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        throw new InvalidOperationException($"the system font has no '{tag}' table");
    }
}
