using System.Numerics;

namespace Korval.Engine.UI;

/// <summary>
/// Breaks and aligns text into line commands. Lines end at line breaks and, when wrapping,
/// at the last space that keeps the line within the box (the space is dropped); a word that
/// alone is too wide breaks after the last letter that fits (at least one letter per line).
/// </summary>
internal static class TextLayout
{
    public static void Add(UiDrawList list, ITextMeasurer measurer, in TextRun run, Rect box)
    {
        var text = run.Text;
        if (text.Length == 0 || run.FontSize <= 0f) return;
        var lineHeight = measurer.LineHeight(run.FontSize);
        var across = (int)run.Alignment % 3 * 0.5f;
        var down = (int)run.Alignment / 3 * 0.5f;
        var first = list.Count;
        var start = 0;
        var lines = 0;
        while (true)
        {
            var length = LineLength(text.AsSpan(start), run, box.Width, measurer, out var skip);
            var width = measurer.MeasureWidth(text.AsSpan(start, length), run.FontSize);
            var line = new Rect(box.X + (box.Width - width) * across, box.Y + lines * lineHeight, width, lineHeight);
            if (length > 0) list.AddText(line, text, start, length, run.FontSize, run.Color);
            lines++;
            start += length + skip;
            if (skip == 0 && start >= text.Length) break;
        }
        list.MoveDown(first, (box.Height - lines * lineHeight) * down);
    }

    /// <summary>The size of unwrapped text: its widest line by its number of lines.</summary>
    public static Vector2 Measure(string text, float fontSize, ITextMeasurer measurer)
    {
        var rest = text.AsSpan();
        var width = 0f;
        var lines = 1;
        for (var newline = rest.IndexOf('\n'); newline >= 0; newline = rest.IndexOf('\n'), lines++)
        {
            width = MathF.Max(width, measurer.MeasureWidth(rest[..newline], fontSize));
            rest = rest[(newline + 1)..];
        }
        width = MathF.Max(width, measurer.MeasureWidth(rest, fontSize));
        return new Vector2(width, lines * measurer.LineHeight(fontSize));
    }

    private static int LineLength(ReadOnlySpan<char> rest, in TextRun run, float maxWidth, ITextMeasurer measurer, out int skip)
    {
        var newline = rest.IndexOf('\n');
        var limit = newline < 0 ? rest.Length : newline;
        skip = newline < 0 ? 0 : 1;
        if (!run.Wrap || measurer.MeasureWidth(rest[..limit], run.FontSize) <= maxWidth) return limit;
        var fit = 0;
        for (var i = 1; i < limit; i++)
        {
            if (rest[i] != ' ') continue;
            if (measurer.MeasureWidth(rest[..i], run.FontSize) > maxWidth) break;
            fit = i;
        }
        if (fit > 0)
        {
            skip = 1;
            return fit;
        }
        var letters = 1;
        while (letters < limit && measurer.MeasureWidth(rest[..(letters + 1)], run.FontSize) <= maxWidth) letters++;
        skip = 0;
        return letters;
    }
}
