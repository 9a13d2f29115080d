using Korval.Engine.Input;

namespace Korval.Kits.TouchControls.Desktop;

/// <summary>The keys behind each desktop action; any key of a list does it, an empty list unbinds it.</summary>
public sealed record KeyBindings
{
    /// <summary>The bindings a new player starts with.</summary>
    public static KeyBindings Default { get; } = new();

    /// <summary>Push the movement joystick forwards.</summary>
    public Key[] Forward { get; init; } = [Key.W];

    /// <summary>Pull the movement joystick back.</summary>
    public Key[] Back { get; init; } = [Key.S];

    /// <summary>Push the movement joystick left.</summary>
    public Key[] Left { get; init; } = [Key.A];

    /// <summary>Push the movement joystick right.</summary>
    public Key[] Right { get; init; } = [Key.D];

    /// <summary>Held with a movement key: full deflection instead of walking.</summary>
    public Key[] Sprint { get; init; } = [Key.LeftShift, Key.RightShift];

    /// <summary>Hold the grenade button.</summary>
    public Key[] Grenade { get; init; } = [Key.G];

    /// <summary>Tap the next-weapon button.</summary>
    public Key[] NextWeapon { get; init; } = [Key.Q];

    /// <summary>Hold the pick-up button.</summary>
    public Key[] PickUp { get; init; } = [Key.E];

    /// <summary>Tap the vehicle button.</summary>
    public Key[] Vehicle { get; init; } = [Key.F];

    /// <summary>Tap the pause button.</summary>
    public Key[] Pause { get; init; } = [Key.Escape, Key.P];

    /// <summary>Reload the drawn weapon (read by the first-person kit).</summary>
    public Key[] Reload { get; init; } = [Key.R];

    /// <summary>Release the captured pointer, or capture it again.</summary>
    public Key[] Pointer { get; init; } = [Key.Tab];
}
