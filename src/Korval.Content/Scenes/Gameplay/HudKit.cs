using System.Numerics;
using Korval.Content.Scenes.Menus;
using Korval.Engine.Core;
using Korval.Engine.UI;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// Placement for the heads-up display, which hugs the window's edges and corners whatever its
/// shape: a rectangle is pinned by its own corner to the same corner of the parent, offset
/// inwards. The look itself (cards, amber, lettering) is the menus' own.
/// </summary>
internal static class HudKit
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>
    /// An object of size (w, h) pinned at <paramref name="corner"/> of the parent; (x, y) moves
    /// it in from that corner (positive is always inwards).
    /// </summary>
    public static SceneObject Pin(SceneObject parent, string name, Vector2 corner, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name, parent);
        var inwards = new Vector2(corner.X > 0.75f ? -x : x, corner.Y > 0.75f ? -y : y);
        obj.AddComponent<UiRect>().Pin(corner, corner, inwards, new Vector2(w, h));
        return obj;
    }

    /// <summary>A translucent card pinned at <paramref name="corner"/>.</summary>
    public static SceneObject Card(SceneObject parent, string name, Vector2 corner, float x, float y, float w, float h)
    {
        var card = Pin(parent, name, corner, x, y, w, h);
        card.AddComponent<Image>().Color = MenuKit.Card.WithAlpha(0.6f);
        return card;
    }
}
