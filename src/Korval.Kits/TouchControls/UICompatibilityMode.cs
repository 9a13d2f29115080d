namespace Korval.Kits.TouchControls;

/// <summary>
/// The kit-wide UI-compatibility switch. While it is on, the kit's controls let every touch
/// through to the UI and play beneath them — for screens whose own widgets sit under or
/// beside the controls — and only the desktop bindings move them. The mode belongs to the
/// <see cref="GestureManager"/>: without one (no control exists) a change is ignored, and a
/// manager made later starts with the mode off.
/// </summary>
public static class UICompatibilityMode
{
    /// <summary>Whether the mode is on; off while no manager exists.</summary>
    public static bool IsOn => GestureManager.Instance?.CompatibilityMode ?? false;

    /// <summary>Turns the mode on or off; ignored while the gesture manager does not exist.</summary>
    public static void SetMode(bool on)
    {
        if (GestureManager.Instance is { } manager) manager.CompatibilityMode = on;
    }
}
