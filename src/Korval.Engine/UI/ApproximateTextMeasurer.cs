namespace Korval.Engine.UI;

/// <summary>
/// Metrics without a font: every character is 0.55 × the size wide and a line is 1.2 × the
/// size tall — close to a plain sans-serif face, and exact enough to test layout against.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <summary>Character width as a fraction of the font size.</summary>
    public const float CharacterWidth = 0.55f;

    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * CharacterWidth * fontSize;

    /// <inheritdoc />
    public float LineHeight(float fontSize) => LineSpacing * fontSize;
}
