namespace Korval.Engine.Input;

/// <summary>This frame's input for game code.</summary>
public static class Inputs
{
    /// <summary>The whole input record of this frame.</summary>
    public static InputState State => Runtime.Require().Input;

    /// <summary>Number of touches this frame.</summary>
    public static int TouchCount => State.Touches.Count;

    /// <summary>Window width in pixels.</summary>
    public static int ScreenWidth => State.ScreenWidth;

    /// <summary>Window height in pixels.</summary>
    public static int ScreenHeight => State.ScreenHeight;

    /// <summary>The touch at <paramref name="index"/> (throws when out of range).</summary>
    public static Touch GetTouch(int index) => State.Touches[index];

    /// <summary>Whether <paramref name="key"/> is held.</summary>
    public static bool KeyHeld(Key key) => State.KeysHeld.Contains(key);

    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public static bool KeyPressed(Key key) => State.KeysPressed.Contains(key);
}
