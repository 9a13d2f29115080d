using System.Numerics;
using Korval.Engine.Input;

namespace Korval.Playtest;

/// <summary>
/// A keyboard and a mouse that the playtester's hand works, reported to the engine the way the
/// window host reports real ones: keys held and their edges, mouse buttons, whole mouse counts
/// while the pointer is captured, and the mouse as touch 0 while it is free. The pointer is
/// captured and released when the game asks, as the window does.
/// </summary>
public sealed class VirtualDevices
{
    private readonly HashSet<Key> _keys = [];
    private readonly HashSet<Key> _keysBefore = [];
    private readonly HashSet<MouseButton> _buttons = [];
    private readonly HashSet<MouseButton> _buttonsBefore = [];
    private Vector2 _counts;
    private Vector2 _countsLeftOver;
    private bool _touchDown;

    /// <summary>Where the free pointer is, in window pixels.</summary>
    public Vector2 PointerAt { get; set; } = new(640f, 360f);

    /// <summary>Whether the window holds the pointer for looking (as of the last frame reported).</summary>
    public bool Captured { get; private set; }

    /// <summary>Whole mouse counts sent so far, for the table.</summary>
    public long CountsSent { get; private set; }

    /// <summary>Holds <paramref name="key"/> down or lets it up.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down) _keys.Add(key); else _keys.Remove(key);
    }

    /// <summary>Whether <paramref name="key"/> is held.</summary>
    public bool IsDown(Key key) => _keys.Contains(key);

    /// <summary>Holds <paramref name="button"/> down or lets it up.</summary>
    public void SetButton(MouseButton button, bool down)
    {
        if (down) _buttons.Add(button); else _buttons.Remove(button);
    }

    /// <summary>Whether <paramref name="button"/> is held.</summary>
    public bool IsDown(MouseButton button) => _buttons.Contains(button);

    /// <summary>Moves the mouse by <paramref name="counts"/> before the next frame; fractions are kept for later frames.</summary>
    public void Move(Vector2 counts) => _counts += counts;

    /// <summary>Lets go of every key and button.</summary>
    public void ReleaseAll()
    {
        _keys.Clear();
        _buttons.Clear();
    }

    /// <summary>Writes the next frame's input into <paramref name="state"/>, as the window host reads its devices.</summary>
    public void Report(InputState state)
    {
        state.ClearEdges();
        if (state.WantsPointerCapture != state.PointerCaptured) state.PointerCaptured = state.WantsPointerCapture;
        Captured = state.PointerCaptured;
        Edges(_keys, _keysBefore, state.KeysHeld, state.KeysPressed, state.KeysReleased);
        Edges(_buttons, _buttonsBefore, state.ButtonsHeld, state.ButtonsPressed, released: null);
        var wanted = _counts + _countsLeftOver;
        var whole = new Vector2(MathF.Truncate(wanted.X), MathF.Truncate(wanted.Y));
        _countsLeftOver = wanted - whole;
        _counts = Vector2.Zero;
        CountsSent += (long)(MathF.Abs(whole.X) + MathF.Abs(whole.Y));
        state.MouseDelta = whole;
        state.MousePosition = PointerAt;
        ReportTouch(state);
    }

    private static void Edges<T>(HashSet<T> now, HashSet<T> before, HashSet<T> held, HashSet<T> pressed, HashSet<T>? released)
    {
        foreach (var item in now)
            if (!before.Contains(item)) pressed.Add(item);
        if (released is not null)
            foreach (var item in before)
                if (!now.Contains(item)) released.Add(item);
        held.Clear();
        held.UnionWith(now);
        before.Clear();
        before.UnionWith(now);
    }

    private void ReportTouch(InputState state)
    {
        state.Touches.Clear();
        var held = !state.PointerCaptured && _buttons.Contains(MouseButton.Left);
        if (held || _touchDown)
        {
            var phase = !_touchDown ? TouchPhase.Began : !held ? TouchPhase.Ended : TouchPhase.Stationary;
            state.Touches.Add(new Touch(0, phase, PointerAt, Vector2.Zero));
        }
        _touchDown = held;
    }
}
