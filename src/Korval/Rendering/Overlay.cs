using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Rendering;

/// <summary>
/// The 2D layer drawn over the world, in window pixels (origin top left, y down), in the order
/// entries are added. Clip rectangles nest: each push narrows drawing to its intersection with
/// the one before until the matching pop.
/// </summary>
public sealed class Overlay
{
    private readonly List<OverlayItem> _items = [];

    internal List<OverlayItem> Items => _items;

    /// <summary>A solid rectangle.</summary>
    public void FillRect(ScreenRect rect, Color color) => _items.Add(new(OverlayKind.FillRect, rect, color));

    /// <summary>A rectangle's border, drawn inside it.</summary>
    public void OutlineRect(ScreenRect rect, Color color, float thickness = 1f) =>
        _items.Add(new(OverlayKind.OutlineRect, rect, color, thickness));

    /// <summary>
    /// A texture stretched over <paramref name="rect"/>, tinted; <paramref name="source"/> picks the part
    /// of the texture in 0–1 coordinates (the whole of it when null), e.g. a partly filled bar.
    /// </summary>
    public void Image(ScreenRect rect, Texture texture, Color tint, ScreenRect? source = null) =>
        _items.Add(new(OverlayKind.Image, rect, tint, Texture: texture, Source: source ?? ScreenRect.Unit));

    /// <summary>
    /// A text whose first line's top sits at <paramref name="position"/>, placed by
    /// <paramref name="align"/>; lines break at '\n' and, when <paramref name="wrapWidth"/> is
    /// positive, between words to stay within it.
    /// </summary>
    public void Text(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left, float wrapWidth = 0f) =>
        _items.Add(new(OverlayKind.Text, new ScreenRect(position.X, position.Y, wrapWidth, 0f), color, size, Text: text, Align: align));

    /// <summary>Limits later entries to <paramref name="rect"/> (within any enclosing clip) until <see cref="PopClip"/>.</summary>
    public void PushClip(ScreenRect rect) => _items.Add(new(OverlayKind.PushClip, rect, Color.Clear));

    /// <summary>Ends the innermost <see cref="PushClip"/>.</summary>
    public void PopClip() => _items.Add(new(OverlayKind.PopClip, default, Color.Clear));

    /// <summary>Forgets every entry (the list keeps its room for the next frame).</summary>
    public void Clear() => _items.Clear();
}
