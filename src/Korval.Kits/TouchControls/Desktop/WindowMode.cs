namespace Korval.Kits.TouchControls.Desktop;

/// <summary>How the desktop program shows its window.</summary>
public enum WindowMode
{
    /// <summary>A resizable window.</summary>
    Windowed,

    /// <summary>The whole screen.</summary>
    Fullscreen,
}
