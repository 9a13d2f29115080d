using Korval.Engine.Core;
using Korval.Engine.Rendering;

namespace Korval.Engine.UI;

/// <summary>
/// Something on a UI object under a <see cref="Canvas"/>: it takes the object's rectangle
/// (its <see cref="UiRect"/>, or its parent's rectangle without one) and the opacity and
/// flags of the panel groups above, as laid out in the latest UI pass.
/// </summary>
public abstract class UiWidget : Behaviour
{
    /// <summary>The object's rectangle on screen in pixels, as laid out in the latest UI pass.</summary>
    public Rect ScreenRect { get; private set; }

    /// <summary>Screen pixels per reference pixel of the widget's canvas.</summary>
    public float CanvasScale { get; private set; } = 1f;

    /// <summary>The opacity the panel groups above give the widget (0 when they hide it), as laid out in the latest UI pass.</summary>
    public float Opacity => Groups.Alpha;

    internal GroupState Groups { get; private set; } = GroupState.None;

    internal void Place(Rect rect, GroupState groups, float scale)
    {
        ScreenRect = rect;
        Groups = groups;
        CanvasScale = scale;
        Placed();
    }

    /// <summary>After the widget's rectangle is known and before its object's children are laid out.</summary>
    internal virtual void Placed() { }

    /// <summary>Adds what the widget draws; <paramref name="tint"/> is the colour a button on the object lends it.</summary>
    internal virtual void Draw(UiDrawList list, ITextMeasurer measurer, Color tint) { }
}
