namespace Korval.Rendering;

/// <summary>
/// Breaks text into lines: always at '\n'; with a wrap width, at the last space that keeps the
/// line within it, or inside a word that alone is too wide. Spaces at a break are dropped.
/// </summary>
internal static class TextLayout
{
    public static void Lines(string text, float size, float wrapWidth, IGlyphMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        int start = 0, lastSpace = -1;
        float width = 0f, widthBeforeSpace = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                lines.Add(new TextLine(start, i - start, width));
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            float advance = metrics.Advance(c, size);
            if (wrapWidth > 0f && c != ' ' && i > start && width + advance > wrapWidth)
            {
                if (lastSpace >= start)
                {
                    lines.Add(new TextLine(start, lastSpace - start, widthBeforeSpace));
                    start = lastSpace + 1;
                    width = Measure(text, start, i, size, metrics);
                }
                else
                {
                    lines.Add(new TextLine(start, i - start, width));
                    start = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthBeforeSpace = width;
            }
            width += advance;
        }
        lines.Add(new TextLine(start, text.Length - start, width));
    }

    private static float Measure(string text, int from, int to, float size, IGlyphMetrics metrics)
    {
        float width = 0f;
        for (int i = from; i < to; i++) width += metrics.Advance(text[i], size);
        return width;
    }
}
