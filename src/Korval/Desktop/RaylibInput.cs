using System.Numerics;
using Korval.Engine.Input;
using Raylib_cs;
using EngineKey = Korval.Engine.Input.Key;
using EngineMouse = Korval.Engine.Input.MouseButton;

namespace Korval.Desktop;

/// <summary>
/// Fills the engine's input record from the window each frame. The mouse is touch 0 while the
/// pointer is free; captured, it only moves the look delta. Desktop touch screens reach the
/// window as the mouse, so touch 0 covers them too.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (EngineKey Key, KeyboardKey Raylib)[] _keys = BuildKeyMap();
    private static readonly (EngineMouse Button, Raylib_cs.MouseButton Raylib)[] _buttons =
    [
        (EngineMouse.Left, Raylib_cs.MouseButton.Left),
        (EngineMouse.Right, Raylib_cs.MouseButton.Right),
        (EngineMouse.Middle, Raylib_cs.MouseButton.Middle),
    ];

    private bool _touchDown;

    public void Read(InputState state)
    {
        state.ClearEdges();
        state.ScreenWidth = Raylib.GetScreenWidth();
        state.ScreenHeight = Raylib.GetScreenHeight();
        ApplyCapture(state);
        foreach (var (key, raylib) in _keys)
        {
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
    }

    private static void ApplyCapture(InputState state)
    {
        if (state.WantsPointerCapture == state.PointerCaptured) return;
        if (state.WantsPointerCapture) Raylib.DisableCursor(); else Raylib.EnableCursor();
        state.PointerCaptured = state.WantsPointerCapture;
    }

    private void ReadMouseTouch(InputState state)
    {
        state.Touches.Clear();
        var held = !state.PointerCaptured && state.ButtonsHeld.Contains(EngineMouse.Left);
        if (held || _touchDown)
        {
            var phase = !_touchDown ? TouchPhase.Began
                : !held ? TouchPhase.Ended
                : state.MouseDelta != Vector2.Zero ? TouchPhase.Moved
                : TouchPhase.Stationary;
            state.Touches.Add(new Touch(0, phase, state.MousePosition, state.MouseDelta));
        }
        _touchDown = held;
    }

    private static (EngineKey, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(EngineKey, KeyboardKey)>();
        for (var k = EngineKey.A; k <= EngineKey.Z; k++) map.Add((k, KeyboardKey.A + (k - EngineKey.A)));
        for (var k = EngineKey.Digit0; k <= EngineKey.Digit9; k++) map.Add((k, KeyboardKey.Zero + (k - EngineKey.Digit0)));
        for (var k = EngineKey.F1; k <= EngineKey.F12; k++) map.Add((k, KeyboardKey.F1 + (k - EngineKey.F1)));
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
