namespace Korval.Kits.TouchControls.Desktop;

/// <summary>How the right mouse button (and the gamepad's left trigger) aims.</summary>
public enum AimMode
{
    /// <summary>Aims for as long as the button is held.</summary>
    Hold,

    /// <summary>Each press flips aiming on or off.</summary>
    Toggle,
}
