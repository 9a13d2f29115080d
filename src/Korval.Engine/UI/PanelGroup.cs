using Korval.Engine.Core;

namespace Korval.Engine.UI;

/// <summary>
/// Fades and gates a whole UI subtree (a menu). Opacity multiplies down the hierarchy of
/// groups, interactable and touch capture are and-ed, each up to a group that ignores its
/// parents. A group that captures touches takes every touch that begins over its rectangle:
/// its widgets first, and what they leave is kept from widgets below and from gameplay — so a
/// capturing group should cover only the area it means to take. A group that does not capture
/// is see-through to touches, its widgets included. A group that is not interactable leaves
/// its widgets' clicks, drags and presses unanswered. Opacity alone never changes touches: a
/// menu that should take input only at full opacity switches its flags when it gets there.
/// A disabled group has no effect.
/// </summary>
public sealed class PanelGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>Opacity of the subtree, 0 to 1 (values outside are clamped).</summary>
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>Whether widgets below answer touches.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the group takes touches that begin over it (false: touches pass through it and its widgets).</summary>
    public bool BlocksTouches { get; set; } = true;

    /// <summary>Whether the groups above are left out of this subtree's opacity and flags.</summary>
    public bool IgnoreParentGroups { get; set; }
}
