using Korval.Engine.Input;

namespace Korval.Kits.TouchControls.Desktop;

/// <summary>
/// The keys and buttons behind each desktop action; any of a list does it, an empty list
/// unbinds it. The keyboard and mouse on one side and the gamepad on the other are bound apart:
/// rebinding an action to a key replaces its keys and mouse buttons and keeps its gamepad
/// buttons, and the other way round.
/// </summary>
public sealed record KeyBindings
{
    /// <summary>The actions' names in the settings file, in the order a bindings list shows them.</summary>
    public static IReadOnlyList<string> ActionNames => KeyActions.All;

    /// <summary>What is bound to the action named <paramref name="action"/> (one of <see cref="ActionNames"/>).</summary>
    public InputBinding[] Get(string action) => Action(action).Get(this);

    /// <summary>
    /// Binds <paramref name="input"/> to <paramref name="action"/> in place of the action's
    /// bindings of the same side (keyboard and mouse, or gamepad). An action that held
    /// <paramref name="input"/> gives it up and takes the replaced bindings instead, so nothing
    /// is left without a way to do it; <paramref name="takenFrom"/> names that action. When that
    /// action would be left with nothing at all (the chosen one had nothing on that side to give),
    /// nothing changes and null is returned: an action always keeps a binding.
    /// </summary>
    public KeyBindings? Rebind(string action, InputBinding input, out string? takenFrom)
    {
        var target = Action(action);
        var replaced = target.Get(this).Where(b => b.IsGamepad == input.IsGamepad).ToArray();
        var others = target.Get(this).Where(b => b.IsGamepad != input.IsGamepad);
        var next = target.With(this, input.IsGamepad ? [.. others, input] : [input, .. others]);
        takenFrom = null;
        foreach (var name in KeyActions.All)
        {
            var other = KeyActions.Find(name)!;
            if (other == target || !other.Get(next).Contains(input)) continue;
            takenFrom = name;
            var kept = other.Get(next).Where(b => b != input).Concat(replaced.Where(b => !other.Get(next).Contains(b))).ToArray();
            if (kept.Length == 0) return null;
            // Keys and mouse buttons first, then the gamepad's, as the defaults list them.
            next = other.With(next, [.. kept.Where(b => !b.IsGamepad), .. kept.Where(b => b.IsGamepad)]);
        }
        return next;
    }

    /// <inheritdoc />
    public bool Equals(KeyBindings? other) =>
        other is not null && KeyActions.All.All(name => Get(name).SequenceEqual(other.Get(name)));

    /// <inheritdoc />
    public override int GetHashCode() => KeyActions.All.Count;

    private static KeyAction Action(string name) =>
        KeyActions.Find(name) ?? throw new ArgumentException($"not an action ({KeyActions.Names})", nameof(name));

    /// <summary>The bindings a new player starts with.</summary>
    public static KeyBindings Default { get; } = new();

    /// <summary>Push the movement joystick forwards.</summary>
    public InputBinding[] Forward { get; init; } = [Key.W];

    /// <summary>Pull the movement joystick back.</summary>
    public InputBinding[] Back { get; init; } = [Key.S];

    /// <summary>Push the movement joystick left.</summary>
    public InputBinding[] Left { get; init; } = [Key.A];

    /// <summary>Push the movement joystick right.</summary>
    public InputBinding[] Right { get; init; } = [Key.D];

    /// <summary>Held with a movement key: full deflection instead of walking.</summary>
    public InputBinding[] Sprint { get; init; } = [Key.LeftShift, Key.RightShift];

    /// <summary>Hold the grenade button.</summary>
    public InputBinding[] Grenade { get; init; } = [Key.G, InputBinding.Of(GamepadButton.RightShoulder)];

    /// <summary>Tap the next-weapon button.</summary>
    public InputBinding[] NextWeapon { get; init; } = [Key.Q, InputBinding.Of(GamepadButton.FaceUp)];

    /// <summary>Hold the pick-up button.</summary>
    public InputBinding[] PickUp { get; init; } = [Key.E, InputBinding.Of(GamepadButton.FaceLeft)];

    /// <summary>Tap the vehicle button.</summary>
    public InputBinding[] Vehicle { get; init; } = [Key.F, InputBinding.Of(GamepadButton.FaceRight)];

    /// <summary>Tap the pause button.</summary>
    public InputBinding[] Pause { get; init; } = [Key.Escape, Key.P, InputBinding.Of(GamepadButton.Start)];

    /// <summary>Reload the drawn weapon (read by the first-person kit).</summary>
    public InputBinding[] Reload { get; init; } = [Key.R];

    /// <summary>Release the captured pointer, or capture it again.</summary>
    public InputBinding[] Pointer { get; init; } = [Key.Tab];
}
