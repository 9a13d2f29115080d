using System.Numerics;
using Raylib_cs;

namespace Korval.Rendering;

/// <summary>
/// The overlay's font: the system's bold sans-serif baked at <see cref="BakeSize"/> pixels
/// (Latin-1), or Raylib's built-in font when none is found, passes the check or loads. Glyphs are
/// drawn one by one so drawing a text never converts or copies it.
/// </summary>
internal sealed unsafe class FontAtlas : IGlyphMetrics, IDisposable
{
    private const int BakeSize = 64;
    private const int TableSize = 256;
    private Font _font;
    private readonly bool _owned;
    private readonly float _spacing; // extra advance per character, as a share of the font size
    private readonly float[] _advances = new float[TableSize];

    public FontAtlas(string? path)
    {
        var builtIn = Raylib.GetFontDefault();
        _font = path is null ? builtIn : Raylib.LoadFontEx(path, BakeSize, LatinOne(), TableSize - 32);
        _owned = _font.Texture.Id != 0 && _font.Texture.Id != builtIn.Texture.Id;
        if (!_owned) _font = builtIn;
        // The built-in bitmap font has no spacing in its advances; Raylib adds a tenth of the size.
        _spacing = _owned ? 0f : 0.1f;
        if (_owned)
        {
            Raylib.GenTextureMipmaps(ref _font.Texture);
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        }
        for (int c = 0; c < TableSize; c++) _advances[c] = BakedAdvance(c);
    }

    /// <summary>Whether Raylib's built-in font stands in for a missing system font.</summary>
    public bool IsBuiltIn => !_owned;

    public float Advance(char c, float size) =>
        (c < TableSize ? _advances[c] : BakedAdvance(c)) * size / _font.BaseSize + size * _spacing;

    public float LineHeight(float size) => size * 1.2f;

    /// <summary>Draws one laid-out line with its left end at <paramref name="at"/>.</summary>
    public void Draw(string text, TextLine line, Vector2 at, float size, Raylib_cs.Color tint)
    {
        for (int i = line.Start; i < line.Start + line.Length; i++)
        {
            char c = text[i];
            if (c != ' ') Raylib.DrawTextCodepoint(_font, c, at, size, tint);
            at.X += Advance(c, size);
        }
    }

    private float BakedAdvance(int codepoint)
    {
        int index = Raylib.GetGlyphIndex(_font, codepoint);
        int advance = _font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : _font.Recs[index].Width;
    }

    /// <summary>The characters baked: space to ÿ.</summary>
    public static int[] LatinOne()
    {
        var codepoints = new int[TableSize - 32];
        for (int i = 0; i < codepoints.Length; i++) codepoints[i] = i + 32;
        return codepoints;
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }
}
