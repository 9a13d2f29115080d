using System.Numerics;
using Korval.Engine.Hosting;
using Korval.Engine.Input;

namespace Korval.Testing;

/// <summary>
/// Drives touches the way a host reports them: each call is one frame in which one finger
/// goes down, moves or lifts; the other fingers held down report as stationary, and stay
/// held through frames the test steps by itself.
/// </summary>
public sealed class Fingers(HeadlessHost host)
{
    private readonly Dictionary<int, Vector2> _held = [];

    public void Down(float x, float y, int id = 0) => Frame(id, TouchPhase.Began, new Vector2(x, y));

    public void Move(float x, float y, int id = 0) => Frame(id, TouchPhase.Moved, new Vector2(x, y));

    public void Up(float x, float y, int id = 0) => Frame(id, TouchPhase.Ended, new Vector2(x, y));

    public void Tap(float x, float y, int id = 0)
    {
        Down(x, y, id);
        Up(x, y, id);
    }

    /// <summary>A frame in which the host has lost every touch without reporting an end.</summary>
    public void Vanish()
    {
        _held.Clear();
        host.Input.Touches.Clear();
        host.Step();
    }

    private void Frame(int id, TouchPhase phase, Vector2 at)
    {
        var touches = host.Input.Touches;
        touches.Clear();
        foreach (var (other, position) in _held)
            if (other != id) touches.Add(new Touch(other, TouchPhase.Stationary, position, Vector2.Zero));
        var delta = _held.TryGetValue(id, out var was) ? at - was : Vector2.Zero;
        touches.Add(new Touch(id, phase, at, delta));
        if (phase == TouchPhase.Ended) _held.Remove(id);
        else _held[id] = at;
        host.Step();
        touches.Clear();
        foreach (var (other, position) in _held) touches.Add(new Touch(other, TouchPhase.Stationary, position, Vector2.Zero));
    }
}
