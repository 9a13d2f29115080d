using System.Numerics;

namespace Korval.Engine.UI;

/// <summary>What the UI knows about one touch while it lasts.</summary>
internal struct PointerState
{
    public int Id;
    public Vector2 Position;

    /// <summary>The handler that captured the touch, until it lifts or the handler goes away.</summary>
    public PointerHandler? Owner;

    /// <summary>Whether the UI took the touch where it began (a widget, a capturing group or the GUI).</summary>
    public bool Taken;

    /// <summary>Whether the touch is over a touch target of the UI this frame.</summary>
    public bool Over;

    /// <summary>The immediate-mode control the touch went down on, or -1.</summary>
    public int GuiControl;

    /// <summary>Whether the touch lifted (or was lost) this frame; forgotten at the next routing.</summary>
    public bool Ended;

    /// <summary>Whether this frame's input still reports the touch.</summary>
    public bool Seen;
}
