/*
 * Holds the unfinished routines and steps each at most once a frame: Start runs a new one at once
 * up to its first wait, and RunDue resumes those whose wait is over.
 */
using System.Collections;
using Korval.Engine.Core;
using Korval.Engine.Logging;

namespace Korval.Engine.Scheduling;

/// <summary>Advances the timed routines once per frame, after the delayed calls.</summary>
internal sealed class RoutineRunner(Runtime runtime)
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"routine not started: '{owner.Name}' is inactive or destroyed");
            routine.Stop();
            return routine;
        }
        Step(routine);
        if (!routine.IsDone) _routines.Add(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        // Stopping only marks the routines; RunDue drops them after its loop, so a routine may
        // call this mid-step.
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    public void RunDue()
    {
        var time = runtime.Time;
        // Routines started by a step are appended past this count and first looked at next frame.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || r.LastStepFrame == time.FrameCount || !r.IsDue(time)) continue;
            Step(r);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    private void Step(Routine routine)
    {
        try { routine.Advance(runtime.Time); }
        catch (Exception e) { runtime.Report(e, routine.Owner, "routine"); }
    }
}
