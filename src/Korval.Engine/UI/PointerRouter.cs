using System.Numerics;
using Korval.Engine.Input;

namespace Korval.Engine.UI;

/// <summary>
/// Hands each frame's touches to the UI. A touch that begins over an immediate-mode control
/// of the previous frame, or over a touch target, is taken by the UI; a handler that takes
/// it captures it until it lifts. A touch is taken or not for its whole life, wherever it
/// moves. A touch the host drops without an end phase, or that begins again under the same
/// id, ends at its last position.
/// </summary>
internal sealed class PointerRouter
{
    private PointerState[] _pointers = new PointerState[8];
    private int _count;

    public void Route(List<Touch> touches, List<HitTarget> targets, List<Rect> guiControls)
    {
        ForgetEnded();
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var index = IndexOf(touch.Id);
            var fresh = index < 0;
            if (fresh) index = Append(touch.Id);
            ref var state = ref _pointers[index];
            if (touch.Phase == TouchPhase.Began)
            {
                if (!fresh) Lift(ref state, state.Position, Vector2.Zero);
                Begin(ref state, touch, targets, guiControls);
            }
            else Continue(ref state, touch);
            state.Seen = true;
            state.Position = touch.Position;
            state.Over = Hit(touch.Position, targets, guiControls, out _);
        }
        for (var i = 0; i < _count; i++)
            if (!_pointers[i].Seen) Lift(ref _pointers[i], _pointers[i].Position, Vector2.Zero);
    }

    public bool IsTaken(int id) => IndexOf(id) is var i and >= 0 && _pointers[i].Taken;

    public bool IsOver(int id) => IndexOf(id) is var i and >= 0 && _pointers[i].Over;

    public bool IsHolding(PointerHandler handler)
    {
        for (var i = 0; i < _count; i++)
            if (ReferenceEquals(_pointers[i].Owner, handler)) return true;
        return false;
    }

    /// <summary>Gives a touch to an immediate-mode control unless a widget or another control holds it.</summary>
    public void ClaimForGui(int id, int control)
    {
        var i = IndexOf(id);
        if (i < 0 || _pointers[i].Ended || _pointers[i].Owner is not null || _pointers[i].GuiControl >= 0) return;
        _pointers[i].GuiControl = control;
        _pointers[i].Taken = true;
    }

    public int GuiControlOf(int id) => IndexOf(id) is var i and >= 0 ? _pointers[i].GuiControl : -1;

    private static void Begin(ref PointerState state, Touch touch, List<HitTarget> targets, List<Rect> guiControls)
    {
        var taken = Hit(touch.Position, targets, guiControls, out var handler);
        state = new PointerState { Id = touch.Id, Position = touch.Position, Taken = taken, Owner = handler, GuiControl = -1 };
        if (handler is not null) Deliver(handler, TouchPhase.Began, new PointerEvent(touch.Id, touch.Position, touch.Delta));
    }

    private static void Continue(ref PointerState state, Touch touch)
    {
        if (state.Owner is { IsActiveAndEnabled: false }) state.Owner = null;
        if (touch.Phase == TouchPhase.Ended) Lift(ref state, touch.Position, touch.Delta);
        else if (touch.Phase == TouchPhase.Moved && state.Owner is { } owner)
            Deliver(owner, TouchPhase.Moved, new PointerEvent(touch.Id, touch.Position, touch.Delta));
    }

    /// <summary>Ends a touch: its owner hears it lift; the state stays readable until the next frame.</summary>
    private static void Lift(ref PointerState state, Vector2 position, Vector2 delta)
    {
        state.Ended = true;
        var owner = state.Owner;
        state.Owner = null;
        if (owner is { IsActiveAndEnabled: true }) Deliver(owner, TouchPhase.Ended, new PointerEvent(state.Id, position, delta));
    }

    private static void Deliver(PointerHandler handler, TouchPhase phase, PointerEvent e)
    {
        try
        {
            switch (phase)
            {
                case TouchPhase.Began: handler.OnPointerDown(e); break;
                case TouchPhase.Moved: handler.OnPointerDrag(e); break;
                default: handler.OnPointerUp(e); break;
            }
        }
        catch (Exception x)
        {
            Runtime.Require().Report(x, handler, phase == TouchPhase.Began ? "OnPointerDown" : phase == TouchPhase.Moved ? "OnPointerDrag" : "OnPointerUp");
        }
    }

    /// <summary>Whether the UI takes a touch at <paramref name="at"/>, and which handler answers it.</summary>
    private static bool Hit(Vector2 at, List<HitTarget> targets, List<Rect> guiControls, out PointerHandler? handler)
    {
        handler = null;
        foreach (var control in guiControls)
            if (control.Contains(at)) return true;
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var target = targets[i];
            if (!target.Rect.Contains(at) || !target.Owner.IsActiveAndEnabled) continue;
            handler = target.Handler;
            return true;
        }
        return false;
    }

    private int Append(int id)
    {
        if (_count == _pointers.Length) Array.Resize(ref _pointers, _count * 2);
        _pointers[_count] = new PointerState { Id = id, GuiControl = -1 };
        return _count++;
    }

    private void ForgetEnded()
    {
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            if (_pointers[i].Ended) continue;
            _pointers[kept] = _pointers[i];
            _pointers[kept++].Seen = false;
        }
        Array.Clear(_pointers, kept, _count - kept);
        _count = kept;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < _count; i++)
            if (_pointers[i].Id == id) return i;
        return -1;
    }
}
