using Korval.Engine.Rendering;

namespace Korval.Rendering;

/// <summary>
/// One overlay entry. For text, <see cref="Rect"/> holds the position (X, Y) and the wrap width
/// (Width, 0 for none), and <see cref="Size"/> the font size; for outlines Size is the line thickness.
/// </summary>
internal readonly record struct OverlayItem(
    OverlayKind Kind, ScreenRect Rect, Color Color, float Size = 0f,
    Texture? Texture = null, ScreenRect Source = default, string? Text = null, TextAlign Align = TextAlign.Left);
