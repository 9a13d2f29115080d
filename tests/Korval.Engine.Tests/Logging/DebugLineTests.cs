/*
 * Checks that a debug line given as an interpolated string reads exactly like the ordinary string,
 * and that its parts are not formatted when no host is running. The tests write the same
 * interpolation twice, once to Log.Debug and once as the expected text, then compare with the
 * newest entry of the host's logger. CountingPart counts formatting calls for the last test.
 */
using System.Globalization;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;

namespace Korval.Engine.Tests.Logging;

public sealed class DebugLineTests
{
    public static TheoryData<object?> Values => new()
    {
        null,
        "word",
        42,
        -3.5,
        0.93f,
        DayOfWeek.Friday,
        TimeSpan.FromSeconds(75),
        new Uri("https://example.org/a"),
        // Three of these outgrow the line's first buffer while formatting in place.
        Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e"),
        // Longer than the line's first buffer and than a ring slot.
        new string('x', 300),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_line_reads_as_the_interpolated_string_reads(object? value)
    {
        using var host = new HeadlessHost();

        // Covers the plain, right-aligned and left-aligned forms: 42 fills the wide holes with ten
        // spaces before or after it, and a null leaves twelve spaces there.
        Log.Debug($"[{value}] [{value,12}] [{value,-12}] end");

        Assert.Equal($"[{value}] [{value,12}] [{value,-12}] end", host.Logger.Entries[^1].Message);
    }

    // The per-hit health line formats a float; it must follow the player's culture and formats
    // exactly as the string would.
    [Theory]
    [InlineData(0.93f, "")]
    [InlineData(9999.95f, "en-US")]
    [InlineData(0.93f, "de-DE")]
    [InlineData(-1234.5f, "fr-FR")]
    [InlineData(1e-7f, "de-DE")]
    public void A_number_follows_the_current_culture_and_the_holes_formats(float value, string culture)
    {
        var original = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            using var host = new HeadlessHost();

            Log.Debug($"{value} Remaining Health | {value:F2} | {value,10:E1}");

            // The expected string is built while the test culture is still set, so both sides use
            // the same separators.
            Assert.Equal($"{value} Remaining Health | {value:F2} | {value,10:E1}", host.Logger.Entries[^1].Message);
        }
        finally
        {
            // Restored even when an assertion fails, so later code on this thread keeps its own
            // culture.
            CultureInfo.CurrentCulture = original;
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_line_formats_its_parts_only_when_debug_lines_are_kept(bool running, int formats)
    {
        // Without a host this is null, which a using declaration accepts and skips on disposal.
        using var host = running ? new HeadlessHost() : null;
        var part = new CountingPart();

        Log.Debug($"{part} counted");

        Assert.Equal(formats, part.Formats);
        if (host is not null) Assert.Equal("part counted", host.Logger.Entries[^1].Message);
    }

    /// <summary>
    /// Counts both ways of formatting, so the total holds whichever one the line picks.
    /// </summary>
    private sealed class CountingPart : ISpanFormattable
    {
        public int Formats { get; private set; }

        public string ToString(string? format, IFormatProvider? formatProvider)
        {
            Formats++;
            return "part";
        }

        /// <summary>
        /// Counts failed attempts too: a destination shorter than four characters returns false,
        /// and a retry would raise the count above the expected 1.
        /// </summary>
        public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider)
        {
            Formats++;
            charsWritten = 4;
            return "part".TryCopyTo(destination);
        }
    }
}
