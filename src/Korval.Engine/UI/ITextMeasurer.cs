namespace Korval.Engine.UI;

/// <summary>
/// Font metrics for wrapping text and laying out the immediate-mode GUI. The desktop program
/// installs one over its real font (<see cref="UiSystem.TextMeasurer"/>); headless runs use
/// <see cref="ApproximateTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of <paramref name="text"/> on one line at <paramref name="fontSize"/> pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance in pixels from one line's top to the next at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}
