using Korval.Engine.Rendering;

namespace Korval.Engine.UI;

/// <summary>
/// A string drawn in the object's rectangle. With <see cref="Wrap"/> lines break at spaces
/// (a word wider than the rectangle breaks between letters); line breaks in the content
/// always start a new line. Text may run out of its rectangle; nothing clips it.
/// </summary>
public sealed class Text : UiWidget
{
    private string _content = "";

    /// <summary>The string shown (null reads as empty).</summary>
    public string Content { get => _content; set => _content = value ?? ""; }

    /// <summary>Font size in reference pixels (the canvas scales it).</summary>
    public float FontSize { get; set; } = 14f;

    /// <summary>Colour; its opacity is multiplied by the panel groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Whether lines break to fit the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    internal override void Draw(UiDrawList list, ITextMeasurer measurer, Color tint)
    {
        var color = Color.WithAlpha(Color.A * Groups.Alpha);
        TextLayout.Add(list, measurer, new TextRun(_content, FontSize * CanvasScale, color, Alignment, Wrap), ScreenRect);
    }
}
