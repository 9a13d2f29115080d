using System.Collections;
using Korval.Engine.Core;

namespace Korval.Engine.Scheduling;

/// <summary>
/// A running timed routine: a C# iterator that yields <see cref="Wait"/> values, nested
/// iterators (run to their end first) or other routines (waited for).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private WaitKind _waitKind = WaitKind.NextFrame;
    private double _until;
    private Routine? _awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>The component the routine runs on.</summary>
    public Component Owner { get; }

    /// <summary>Whether the routine has ended or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal long LastStepFrame { get; private set; }

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        IsDone = true;
        _stack.Clear();
    }

    internal bool IsDue(TimeState time) => _awaited is not null
        ? _awaited.IsDone
        : _waitKind switch
        {
            WaitKind.GameSeconds => time.GameTime >= _until,
            WaitKind.RealSeconds => time.RealTime >= _until,
            _ => true,
        };

    /// <summary>Runs the routine up to its next wait. Exceptions end it and reach the caller.</summary>
    internal void Advance(TimeState time)
    {
        LastStepFrame = time.FrameCount;
        _awaited = null;
        while (!IsDone)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch { Stop(); throw; }
            if (IsDone) return; // the routine stopped itself (or all routines of its owner)
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) IsDone = true;
                continue;
            }
            if (Suspend(top.Current, time)) return;
        }
    }

    private bool Suspend(object? yielded, TimeState time)
    {
        switch (yielded)
        {
            case IEnumerator nested:
                _stack.Push(nested);
                return false;
            case Routine { IsDone: true }:
                return false;
            case Routine other:
                _awaited = other;
                return true;
            case Wait { Kind: WaitKind.GameSeconds } w:
                _waitKind = WaitKind.GameSeconds;
                _until = time.GameTime + w.Duration;
                return true;
            case Wait { Kind: WaitKind.RealSeconds } w:
                _waitKind = WaitKind.RealSeconds;
                _until = time.RealTime + w.Duration;
                return true;
            default:
                _waitKind = WaitKind.NextFrame;
                return true;
        }
    }
}
