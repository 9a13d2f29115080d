namespace Korval.Engine.Input;

/// <summary>
/// The first gamepad this frame. Stick axes run from −1 to 1 with +X right and +Y up (pushed
/// away from the player), triggers from 0 (rest) to 1 (fully pulled). A pad that is not
/// connected reports everything at rest.
/// </summary>
public sealed class GamepadState
{
    /// <summary>Whether a gamepad is connected.</summary>
    public bool Connected { get; set; }

    /// <summary>Left stick, −1 left to 1 right.</summary>
    public float LeftX { get; set; }

    /// <summary>Left stick, −1 pulled back to 1 pushed forward.</summary>
    public float LeftY { get; set; }

    /// <summary>Right stick, −1 left to 1 right.</summary>
    public float RightX { get; set; }

    /// <summary>Right stick, −1 pulled back to 1 pushed forward.</summary>
    public float RightY { get; set; }

    /// <summary>Left trigger, 0 at rest to 1 fully pulled.</summary>
    public float LeftTrigger { get; set; }

    /// <summary>Right trigger, 0 at rest to 1 fully pulled.</summary>
    public float RightTrigger { get; set; }

    /// <summary>Buttons held down.</summary>
    public HashSet<GamepadButton> Held { get; } = [];

    /// <summary>Buttons that went down this frame.</summary>
    public HashSet<GamepadButton> Pressed { get; } = [];

    /// <summary>Puts the pad at rest with nothing held, as a pad that went away reports.</summary>
    public void Disconnect()
    {
        Connected = false;
        LeftX = LeftY = RightX = RightY = LeftTrigger = RightTrigger = 0f;
        Held.Clear();
        Pressed.Clear();
    }
}
