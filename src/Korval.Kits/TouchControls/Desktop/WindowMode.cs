namespace Korval.Kits.TouchControls.Desktop;

/// <summary>How the desktop program shows its window.</summary>
public enum WindowMode
{
    /// <summary>A resizable window.</summary>
    Windowed,

    /// <summary>A window without borders covering the whole screen.</summary>
    Borderless,

    /// <summary>The screen's own full-screen mode.</summary>
    Fullscreen,
}
