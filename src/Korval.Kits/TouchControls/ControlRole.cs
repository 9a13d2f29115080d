namespace Korval.Kits.TouchControls;

/// <summary>
/// What an on-screen control stands for. The desktop bindings find the control they drive by
/// its role, so a scene marks its controls once and never wires them by name.
/// </summary>
public enum ControlRole
{
    /// <summary>Not driven by the desktop bindings (a control only touches reach).</summary>
    None,

    /// <summary>The movement joystick.</summary>
    Move,

    /// <summary>The look touch pad.</summary>
    Look,

    /// <summary>The fire button, held while firing.</summary>
    Fire,

    /// <summary>The zoom button, a toggle tapped once per zoom in or out.</summary>
    Zoom,

    /// <summary>The grenade button.</summary>
    Grenade,

    /// <summary>The next-weapon button.</summary>
    NextWeapon,

    /// <summary>The pick-up button.</summary>
    PickUp,

    /// <summary>The enter and leave vehicle button.</summary>
    Vehicle,

    /// <summary>The pause button.</summary>
    Pause,
}
