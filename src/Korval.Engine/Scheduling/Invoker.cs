/*
 * Queues methods by name and calls them through reflection once game time reaches their due
 * moment. Schedule resolves the method and appends an entry; Runtime.Frame calls RunDue after the
 * Update hooks. Cancel only marks entries done and RunDue removes them after its loop, so a called
 * method may schedule or cancel meanwhile.
 */
using System.Reflection;
using Korval.Engine.Core;
using Korval.Engine.Logging;

namespace Korval.Engine.Scheduling;

/// <summary>Delayed calls by operation name, due in game time.</summary>
internal sealed class Invoker(Runtime runtime)
{
    private sealed class Entry(Component target, string name, MethodInfo method, double due, double interval)
    {
        public Component Target { get; } = target;
        public string Name { get; } = name;
        public MethodInfo Method { get; } = method;
        public double Due { get; set; } = due;
        public double Interval { get; } = interval;
        public bool Done { get; set; }
    }

    private readonly List<Entry> _entries = [];

    public void Schedule(Component target, string operation, float seconds, float interval)
    {
        var method = MethodLookup.NoArgument(target.GetType(), operation);
        if (method is null)
        {
            Log.Error($"Invoke: {target.GetType().Name} on '{target.Name}' has no operation '{operation}'");
            return;
        }
        _entries.Add(new Entry(target, operation, method, runtime.Time.GameTime + Math.Max(0f, seconds), interval));
    }

    public void Cancel(Component target, string? operation)
    {
        foreach (var e in _entries)
            if (e.Target == target && (operation is null || e.Name == operation)) e.Done = true;
    }

    public bool IsPending(Component target, string operation)
    {
        foreach (var e in _entries)
            if (!e.Done && e.Target == target && e.Name == operation) return true;
        return false;
    }

    public void RunDue()
    {
        var now = runtime.Time.GameTime;
        // Entries added by the calls below lie past this count and wait for the next frame, even
        // with zero delay.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Done || e.Due > now) continue;
            // A target inactive when its call falls due loses the entry for good, repeats
            // included.
            if (e.Target.IsDestroyed || !e.Target.SceneObject.ActiveInHierarchy) { e.Done = true; continue; }
            // Moves one interval per frame: due 1.0, interval 0.5, now 2.2 calls once and leaves
            // 1.5 for the next frame.
            if (e.Interval > 0) e.Due += e.Interval;
            else e.Done = true;
            // Reflection wraps what the method throws, so the inner exception is reported.
            try { e.Method.Invoke(e.Target, null); }
            catch (TargetInvocationException ex) { runtime.Report(ex.InnerException ?? ex, e.Target, e.Name); }
        }
        _entries.RemoveAll(static e => e.Done);
    }
}
