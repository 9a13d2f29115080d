namespace Korval.Engine.UI;

/// <summary>
/// Starts the immediate-mode GUI's layout at the top-left corner of its object's rectangle
/// while it is enabled, so a row of GUI buttons can sit inside a canvas panel (it follows the
/// rectangle as laid out in the latest UI pass); disabling it puts the layout back in the
/// window's corner.
/// </summary>
public sealed class GuiAnchor : UiWidget
{
    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        // Not laid out yet (it was just switched on): keep the layout where it was for this frame.
        if (ScreenRect.Width > 0f) Gui.Origin = new System.Numerics.Vector2(ScreenRect.X, ScreenRect.Y);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Gui.Origin = Gui.DefaultOrigin;
}
