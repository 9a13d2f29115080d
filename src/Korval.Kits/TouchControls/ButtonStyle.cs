namespace Korval.Kits.TouchControls;

/// <summary>How a <see cref="ControlButton"/> reports its presses.</summary>
public enum ButtonStyle
{
    /// <summary>True when pressed, false when released: for actions that last while the button is held.</summary>
    Hold,

    /// <summary>Each press flips the button on or off and reports the new state, once per tap.</summary>
    Toggle,
}
