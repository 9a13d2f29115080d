namespace Korval.Engine.UI;

/// <summary>
/// A widget that answers touches, the base of buttons, sliders and on-screen controls. A touch
/// that begins over it (and over nothing interactable drawn above it) is captured: down, every
/// move as a drag, and up all come here with that touch's id, even after it leaves the
/// rectangle, until it lifts. A handler that is switched off or deactivated while held stops
/// hearing from that touch; the touch stays taken by the UI until it lifts.
/// </summary>
public abstract class PointerHandler : UiWidget
{
    /// <summary>Whether this widget answers touches; one that does not lets them pass to what lies below.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable itself and under interactable panel groups.</summary>
    public bool IsInteractableInHierarchy => Interactable && Groups.Interactable;

    /// <summary>Whether a touch is holding this widget right now.</summary>
    public bool IsPressed => Runtime.Current?.FindSystem<UiSystem>()?.Router.IsHolding(this) ?? false;

    /// <summary>A touch went down over the widget.</summary>
    protected internal virtual void OnPointerDown(PointerEvent e) { }

    /// <summary>A touch held by the widget moved (anywhere on screen).</summary>
    protected internal virtual void OnPointerDrag(PointerEvent e) { }

    /// <summary>A touch held by the widget lifted (anywhere on screen) or was lost by the host.</summary>
    protected internal virtual void OnPointerUp(PointerEvent e) { }

    internal bool TakesTouches => IsInteractableInHierarchy && Groups.BlocksTouches;
}
