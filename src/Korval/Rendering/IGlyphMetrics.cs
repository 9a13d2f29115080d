namespace Korval.Rendering;

/// <summary>How wide characters are in a font, so text can be laid out without drawing it.</summary>
internal interface IGlyphMetrics
{
    /// <summary>How far the pen moves after <paramref name="c"/> at font size <paramref name="size"/>.</summary>
    float Advance(char c, float size);

    /// <summary>The distance between the tops of two lines at <paramref name="size"/>.</summary>
    float LineHeight(float size);
}
