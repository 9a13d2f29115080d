using Korval.Engine.UI;

namespace Korval.Rendering;

/// <summary>The UI's text measurer over the overlay's real font, so wrapped and centred text lines up.</summary>
internal sealed class FontTextMeasurer(IGlyphMetrics font) : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        foreach (var c in text) width += font.Advance(c, fontSize);
        return width;
    }

    public float LineHeight(float fontSize) => font.LineHeight(fontSize);
}
