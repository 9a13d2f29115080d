using Korval.Engine.Input;

namespace Korval.Kits.TouchControls.Desktop;

/// <summary>Which device an <see cref="InputBinding"/> belongs to.</summary>
public enum BindingDevice
{
    /// <summary>A keyboard key.</summary>
    Keyboard,

    /// <summary>A mouse button.</summary>
    Mouse,

    /// <summary>A button of the first gamepad.</summary>
    Gamepad,
}

/// <summary>
/// One key, mouse button or gamepad button behind an action. Its name in the settings file is
/// the key's name ("W", "LeftShift"), or "Mouse" or "Pad" before the button's name
/// ("MouseMiddle", "PadFaceDown").
/// </summary>
public readonly record struct InputBinding(BindingDevice Device, int Code)
{
    private const string MousePrefix = "Mouse";
    private const string PadPrefix = "Pad";

    /// <summary>A keyboard key.</summary>
    public static implicit operator InputBinding(Key key) => new(BindingDevice.Keyboard, (int)key);

    /// <summary>A mouse button.</summary>
    public static InputBinding Of(MouseButton button) => new(BindingDevice.Mouse, (int)button);

    /// <summary>A gamepad button.</summary>
    public static InputBinding Of(GamepadButton button) => new(BindingDevice.Gamepad, (int)button);

    /// <summary>The binding's name in the settings file.</summary>
    public string Name => Device switch
    {
        BindingDevice.Mouse => MousePrefix + (MouseButton)Code,
        BindingDevice.Gamepad => PadPrefix + (GamepadButton)Code,
        _ => ((Key)Code).ToString(),
    };

    /// <summary>Whether it is a gamepad button (bound apart from the keyboard and mouse).</summary>
    public bool IsGamepad => Device == BindingDevice.Gamepad;

    /// <summary>Whether it is down in <paramref name="input"/>.</summary>
    public bool IsHeld(InputState input) => Device switch
    {
        BindingDevice.Mouse => input.ButtonsHeld.Contains((MouseButton)Code),
        BindingDevice.Gamepad => input.Gamepad.Held.Contains((GamepadButton)Code),
        _ => input.KeysHeld.Contains((Key)Code),
    };

    /// <summary>Whether it went down this frame in <paramref name="input"/>.</summary>
    public bool WasPressed(InputState input) => Device switch
    {
        BindingDevice.Mouse => input.ButtonsPressed.Contains((MouseButton)Code),
        BindingDevice.Gamepad => input.Gamepad.Pressed.Contains((GamepadButton)Code),
        _ => input.KeysPressed.Contains((Key)Code),
    };

    /// <summary>Finds the binding of a settings-file name, in any case; whole names only, so a number is never one.</summary>
    public static bool TryParse(string name, out InputBinding binding)
    {
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && Same(key.ToString(), name)) return Found(key, out binding);
        foreach (var button in Enum.GetValues<MouseButton>())
            if (Same(MousePrefix + button, name)) return Found(Of(button), out binding);
        foreach (var button in Enum.GetValues<GamepadButton>())
            if (Same(PadPrefix + button, name)) return Found(Of(button), out binding);
        binding = default;
        return false;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    private static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    private static bool Found(InputBinding found, out InputBinding binding)
    {
        binding = found;
        return true;
    }
}
