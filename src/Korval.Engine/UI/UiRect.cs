using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Engine.UI;

/// <summary>
/// Places a UI object inside its parent's rectangle. The anchors pick a region of the parent
/// (fractions 0–1, top-left origin, y down); <see cref="Size"/> is added to that region's
/// size and <see cref="Position"/> moves the <see cref="Pivot"/> away from its anchored spot,
/// both in reference pixels that the canvas scales. Equal anchors give a fixed-size element
/// pinned to a point of the parent; anchors 0 and 1 stretch it with the parent. The default
/// fills the parent, which is also how an object without a UiRect is laid out. The transform's
/// own position, rotation and scale play no part in UI layout.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Top-left corner of the anchored region, as fractions of the parent rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Vector2.Zero;

    /// <summary>Bottom-right corner of the anchored region, as fractions of the parent rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = Vector2.One;

    /// <summary>The point of this rectangle (fractions of its size) that <see cref="Position"/> places.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from its spot in the anchored region, in reference pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Added to the anchored region's size, in reference pixels (the whole size when the anchors meet).</summary>
    public Vector2 Size { get; set; }

    /// <summary>The rectangle on screen in pixels, as laid out in the latest UI pass.</summary>
    public Rect ScreenRect { get; private set; }

    /// <summary>Anchors this rectangle at one point of the parent with a fixed size.</summary>
    public void Pin(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot;
        Position = position;
        Size = size;
    }

    /// <summary>Stretches this rectangle with the parent, keeping the given insets (reference pixels) from its edges.</summary>
    public void Stretch(float left, float top, float right, float bottom)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(-left - right, -top - bottom);
        Position = new Vector2((left - right) / 2f, (top - bottom) / 2f);
    }

    internal Rect Layout(Rect parent, float scale)
    {
        var min = new Vector2(parent.X + AnchorMin.X * parent.Width, parent.Y + AnchorMin.Y * parent.Height);
        var max = new Vector2(parent.X + AnchorMax.X * parent.Width, parent.Y + AnchorMax.Y * parent.Height);
        var size = Vector2.Max(max - min + Size * scale, Vector2.Zero);
        var pivotAt = min + (max - min) * Pivot + Position * scale;
        var corner = pivotAt - size * Pivot;
        ScreenRect = new Rect(corner.X, corner.Y, size.X, size.Y);
        return ScreenRect;
    }
}
