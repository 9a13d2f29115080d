using Korval.Engine.Rendering;

namespace Korval.Engine.UI;

/// <summary>
/// One thing for the renderer to draw, in screen pixels (top-left origin, y down), in list
/// order (later on top). Every kind uses <see cref="Rect"/> and <see cref="Color"/> (opacity
/// already includes the panel groups); <see cref="UiDrawKind.Image"/> adds
/// <see cref="Texture"/> and <see cref="Uv"/>; <see cref="UiDrawKind.Text"/> adds the
/// characters <see cref="Text"/>[<see cref="TextStart"/> .. + <see cref="TextLength"/>] and
/// <see cref="FontSize"/> in screen pixels: the line is already broken and aligned, and
/// <see cref="Rect"/> is its box (left edge, top of the line, measured width, line height),
/// so the renderer draws the glyphs at <see cref="FontSize"/> from the box's left edge with
/// their top at <c>Rect.Y + (Rect.Height − FontSize) / 2</c>.
/// </summary>
/// <param name="Kind">What to draw.</param>
/// <param name="Rect">Where, in screen pixels.</param>
/// <param name="Color">Fill colour, texture tint or text colour.</param>
/// <param name="Texture">The texture of an image command.</param>
/// <param name="Uv">The part of the texture as fractions of its size (top-left origin).</param>
/// <param name="Text">The string a text command draws part of (the widget's own string, not a copy).</param>
/// <param name="TextStart">Index of the line's first character in <paramref name="Text"/>.</param>
/// <param name="TextLength">Number of characters on the line.</param>
/// <param name="FontSize">Font size of a text command in screen pixels.</param>
public readonly record struct UiDrawCommand(
    UiDrawKind Kind,
    Rect Rect,
    Color Color,
    Texture? Texture,
    Rect Uv,
    string? Text,
    int TextStart,
    int TextLength,
    float FontSize)
{
    /// <summary>The characters of a text command's line (empty for other kinds).</summary>
    public ReadOnlySpan<char> Characters => Text.AsSpan(TextStart, TextLength);
}
