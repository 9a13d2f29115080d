/*
 * Polls Raylib for one frame of input and copies it into an InputState that the caller owns and
 * passes in again each time. Read first clears the previous frame's edges, then refreshes size and
 * focus, settles pointer capture, and walks static tables that pair engine keys and buttons with
 * Raylib's. The touch step follows the mouse steps because it is derived from the held buttons,
 * position and delta they have just stored. Between calls this object remembers just whether touch
 * 0 was down; the rest of the history lives in the state.
 */
using System.Numerics;
using Korval.Engine.Input;
using Raylib_cs;
using EngineKey = Korval.Engine.Input.Key;
using EngineMouse = Korval.Engine.Input.MouseButton;
using EnginePad = Korval.Engine.Input.GamepadButton;

namespace Korval.Desktop;

/// <summary>
/// Fills the engine's input record from the window each frame. The mouse is touch 0 while the
/// pointer is free; captured, it only moves the look delta. Desktop touch screens reach the
/// window as the mouse, so touch 0 covers them too. The first gamepad is read with its stick
/// Y axes turned to point up and its triggers moved to 0–1.
/// </summary>
internal sealed class RaylibInput
{
    /// <summary>
    /// Read polls each pair in this table, so a key left out of BuildKeyMap is never reported.
    /// </summary>
    private static readonly (EngineKey Key, KeyboardKey Raylib)[] _keys = BuildKeyMap();
    private static readonly (EngineMouse Button, Raylib_cs.MouseButton Raylib)[] _buttons =
    [
        (EngineMouse.Left, Raylib_cs.MouseButton.Left),
        (EngineMouse.Right, Raylib_cs.MouseButton.Right),
        (EngineMouse.Middle, Raylib_cs.MouseButton.Middle),
    ];
    /// <summary>
    /// Raylib names pad buttons by position: RightFace is the action cluster, LeftFace the d-pad,
    /// and Trigger1 the upper shoulder button. The analogue triggers are read as axes in
    /// ReadGamepad instead.
    /// </summary>
    private static readonly (EnginePad Button, Raylib_cs.GamepadButton Raylib)[] _padButtons =
    [
        (EnginePad.FaceDown, Raylib_cs.GamepadButton.RightFaceDown),
        (EnginePad.FaceRight, Raylib_cs.GamepadButton.RightFaceRight),
        (EnginePad.FaceLeft, Raylib_cs.GamepadButton.RightFaceLeft),
        (EnginePad.FaceUp, Raylib_cs.GamepadButton.RightFaceUp),
        (EnginePad.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (EnginePad.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (EnginePad.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (EnginePad.Start, Raylib_cs.GamepadButton.MiddleRight),
        (EnginePad.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (EnginePad.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (EnginePad.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (EnginePad.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (EnginePad.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (EnginePad.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    /// <summary>
    /// Whether touch 0 was down at the end of the previous Read; comparing it with the current
    /// state gives the touch phase.
    /// </summary>
    private bool _touchDown;

    /// <summary>
    /// Call once per frame. A second call on the same events would turn a Began touch into Moved or
    /// Stationary and would lose FocusLost.
    /// </summary>
    public void Read(InputState state)
    {
        // The pressed and released sets are only added to below, so old entries have to go before
        // polling starts.
        state.ClearEdges();
        state.ScreenWidth = Raylib.GetScreenWidth();
        state.ScreenHeight = Raylib.GetScreenHeight();
        var focused = Raylib.IsWindowFocused();
        // Compares with the previous frame's value, so it must run before Focused is overwritten.
        // It is true for the single frame in which focus goes away.
        state.FocusLost = state.Focused && !focused;
        state.Focused = focused;
        // Runs before the touch step, so that a capture starting this frame already ends a touch
        // in progress.
        ApplyCapture(state);
        foreach (var (key, raylib) in _keys)
        {
            // Held keys follow the current level in both directions, so the set corrects itself
            // even when a release edge was not seen.
            if (Raylib.IsKeyDown(raylib)) state.KeysHeld.Add(key); else state.KeysHeld.Remove(key);
            if (Raylib.IsKeyPressed(raylib)) state.KeysPressed.Add(key);
            if (Raylib.IsKeyReleased(raylib)) state.KeysReleased.Add(key);
        }
        foreach (var (button, raylib) in _buttons)
        {
            if (Raylib.IsMouseButtonDown(raylib)) state.ButtonsHeld.Add(button); else state.ButtonsHeld.Remove(button);
            if (Raylib.IsMouseButtonPressed(raylib)) state.ButtonsPressed.Add(button);
        }
        state.MousePosition = Raylib.GetMousePosition();
        state.MouseDelta = Raylib.GetMouseDelta();
        state.Wheel = Raylib.GetMouseWheelMove();
        ReadMouseTouch(state);
        ReadGamepad(state.Gamepad);
    }

    /// <summary>
    /// Carries out the capture the game asked for through WantsPointerCapture. Raylib is called
    /// only when the wish and the present state differ, not every frame.
    /// </summary>
    private static void ApplyCapture(InputState state)
    {
        if (state.WantsPointerCapture == state.PointerCaptured) return;
        if (state.WantsPointerCapture) Raylib.DisableCursor(); else Raylib.EnableCursor();
        state.PointerCaptured = state.WantsPointerCapture;
    }

    private void ReadMouseTouch(InputState state)
    {
        state.Touches.Clear();
        // Capture counts as not held: a touch under way when the pointer is captured gets one
        // Ended, and no new one starts until it is free.
        var held = !state.PointerCaptured && state.ButtonsHeld.Contains(EngineMouse.Left);
        if (held || _touchDown)
        {
            // The order of the tests matters. A click held for two frames with a still mouse gives
            // Began, then Stationary, then Ended on the first frame the button is up; after that
            // both flags are false and the list stays empty.
            var phase = !_touchDown ? TouchPhase.Began
                : !held ? TouchPhase.Ended
                : state.MouseDelta != Vector2.Zero ? TouchPhase.Moved
                : TouchPhase.Stationary;
            state.Touches.Add(new Touch(0, phase, state.MousePosition, state.MouseDelta));
        }
        _touchDown = held;
    }

    private static void ReadGamepad(GamepadState pad)
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            pad.Disconnect();
            return;
        }
        pad.Connected = true;
        pad.LeftX = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        // Raylib counts down as positive, so a stick pushed fully up reads −1 and is stored as 1.
        pad.LeftY = -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
        pad.RightX = Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX);
        pad.RightY = -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY);
        // Trigger maps −1 to 0, 0 to 0.5 and 1 to 1, and clamps anything outside that range.
        pad.LeftTrigger = Trigger(GamepadAxis.LeftTrigger);
        pad.RightTrigger = Trigger(GamepadAxis.RightTrigger);
        foreach (var (button, raylib) in _padButtons)
        {
            if (Raylib.IsGamepadButtonDown(0, raylib)) pad.Held.Add(button); else pad.Held.Remove(button);
            if (Raylib.IsGamepadButtonPressed(0, raylib)) pad.Pressed.Add(button);
        }
    }

    // The window reports a trigger from −1 (rest) to 1 (pulled).
    private static float Trigger(GamepadAxis axis) => Math.Clamp((Raylib.GetGamepadAxisMovement(0, axis) + 1f) * 0.5f, 0f, 1f);

    /// <summary>
    /// The three loops pair keys by their offset from the first of the run, so both enums must keep
    /// letters, digits and function keys consecutive and in the same order.
    /// </summary>
    private static (EngineKey, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(EngineKey, KeyboardKey)>();
        // For example, C is two past A in the engine's enum and so maps to KeyboardKey.A + 2,
        // which is KeyboardKey.C.
        for (var k = EngineKey.A; k <= EngineKey.Z; k++) map.Add((k, KeyboardKey.A + (k - EngineKey.A)));
        for (var k = EngineKey.Digit0; k <= EngineKey.Digit9; k++) map.Add((k, KeyboardKey.Zero + (k - EngineKey.Digit0)));
        for (var k = EngineKey.F1; k <= EngineKey.F12; k++) map.Add((k, KeyboardKey.F1 + (k - EngineKey.F1)));
        // These are paired by name, so their numeric values in either enum do not matter.
        map.AddRange([
            (EngineKey.Space, KeyboardKey.Space), (EngineKey.Enter, KeyboardKey.Enter), (EngineKey.Escape, KeyboardKey.Escape),
            (EngineKey.Tab, KeyboardKey.Tab), (EngineKey.Backspace, KeyboardKey.Backspace),
            (EngineKey.LeftShift, KeyboardKey.LeftShift), (EngineKey.RightShift, KeyboardKey.RightShift),
            (EngineKey.LeftControl, KeyboardKey.LeftControl), (EngineKey.RightControl, KeyboardKey.RightControl),
            (EngineKey.LeftAlt, KeyboardKey.LeftAlt), (EngineKey.RightAlt, KeyboardKey.RightAlt),
            (EngineKey.Up, KeyboardKey.Up), (EngineKey.Down, KeyboardKey.Down), (EngineKey.Left, KeyboardKey.Left), (EngineKey.Right, KeyboardKey.Right),
        ]);
        return [.. map];
    }
}
