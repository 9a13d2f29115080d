/*
 * Checks line breaking with a fixed-width font, so that expected widths can be counted in
 * characters.
 */
using Korval.Rendering;

namespace Korval.Tests.Rendering;

public class TextLayoutTests
{
    // Every character, space included, is one font size wide.
    private sealed class Monospace : IGlyphMetrics
    {
        public float Advance(char c, float size) => size;

        public float LineHeight(float size) => size;
    }

    /// <summary>
    /// At size 10 the wrap width divided by 10 is the number of characters that fit. 110 still
    /// holds the 11 of "hello world", so an exact fit stays on the line; 0 turns wrapping off, and
    /// a word longer than the line is cut.
    /// </summary>
    [Theory]
    [InlineData("hello world", 0f, "hello world")]
    [InlineData("hello world", 60f, "hello|world")]
    [InlineData("hello world", 110f, "hello world")]
    [InlineData("one two three four", 90f, "one two|three|four")]
    [InlineData("abcdefghij", 35f, "abc|def|ghi|j")]
    [InlineData("a\nb\n\nc", 0f, "a|b||c")]
    [InlineData("go to the\nradio tower", 70f, "go to|the|radio|tower")]
    [InlineData("", 50f, "")]
    public void Lines_break_at_newlines_and_between_words_within_the_wrap_width(string text, float wrap, string expected)
    {
        var lines = new List<TextLine>();
        TextLayout.Lines(text, 10f, wrap, new Monospace(), lines);
        Assert.Equal(expected, string.Join('|', lines.Select(l => text.Substring(l.Start, l.Length))));
        // The space or newline at a break belongs to neither line, so "hello" measures 50.
        Assert.All(lines, l => Assert.Equal(l.Length * 10f, l.Width));
    }
}
