using System.Numerics;

namespace Korval.Engine.Input;

/// <summary>
/// One frame of input, written by the host before the frame: touches (the mouse is touch 0
/// while the pointer is not captured), keys, the mouse, the first gamepad, and the screen
/// size. Tests build one by hand and hand it to the headless host.
/// </summary>
public sealed class InputState
{
    /// <summary>Window width in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Touch points this frame.</summary>
    public List<Touch> Touches { get; } = [];

    /// <summary>Keys held down.</summary>
    public HashSet<Key> KeysHeld { get; } = [];

    /// <summary>Keys that went down this frame.</summary>
    public HashSet<Key> KeysPressed { get; } = [];

    /// <summary>Keys that came up this frame.</summary>
    public HashSet<Key> KeysReleased { get; } = [];

    /// <summary>Mouse buttons held down.</summary>
    public HashSet<MouseButton> ButtonsHeld { get; } = [];

    /// <summary>Mouse buttons that went down this frame.</summary>
    public HashSet<MouseButton> ButtonsPressed { get; } = [];

    /// <summary>Mouse position in window pixels.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Mouse movement since the last frame, in pixels.</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>Wheel movement this frame (positive away from the player).</summary>
    public float Wheel { get; set; }

    /// <summary>The first gamepad.</summary>
    public GamepadState Gamepad { get; } = new();

    /// <summary>Whether the pointer is captured for looking (then the mouse is not a touch).</summary>
    public bool PointerCaptured { get; set; }

    /// <summary>Whether the game wants the pointer captured; the host captures or releases it to match.</summary>
    public bool WantsPointerCapture { get; set; }

    /// <summary>Whether the window has the keyboard focus; false once the player switched to something else.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>True for the one frame in which the window lost the focus.</summary>
    public bool FocusLost { get; set; }

    /// <summary>Clears the per-frame edges (pressed, released, deltas, a lost focus); held keys stay.</summary>
    public void ClearEdges()
    {
        FocusLost = false;
        KeysPressed.Clear();
        KeysReleased.Clear();
        ButtonsPressed.Clear();
        Gamepad.Pressed.Clear();
        MouseDelta = Vector2.Zero;
        Wheel = 0;
    }
}
