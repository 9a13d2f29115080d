/*
 * Holds at most one engine system per requested type, creates it on first request and drives them
 * all through the frame's phases. Get fills two lists: one sorted by Order, which RunAll walks for
 * every phase, and one in creation order, which DisposeAll walks backwards. A system that throws
 * is reported to the runtime, and the others still run.
 */
namespace Korval.Engine.Core;

/// <summary>The runtime's engine systems, kept in order.</summary>
internal sealed class SystemSet(Runtime runtime)
{
    private enum Phase { FrameStart, FixedStep, AfterUpdate, Gui, ComponentDestroyed, SceneChanged }

    // Phases run in order of Order; disposal runs against the order of creation.
    private readonly List<EngineSystem> _systems = [];
    private readonly List<EngineSystem> _created = [];

    public T Get<T>() where T : EngineSystem, new()
    {
        var existing = Find<T>();
        if (existing is not null) return existing;
        var created = new T();
        // Skips equal orders too, so ties run in creation order: with orders 0, 10, 10, a new 10
        // goes to index 3 and a new 5 to index 1.
        var i = 0;
        while (i < _systems.Count && _systems[i].Order <= created.Order) i++;
        _systems.Insert(i, created);
        _created.Add(created);
        return created;
    }

    public T? Find<T>() where T : EngineSystem
    {
        // A type test, not an exact match: a system derived from T also satisfies the request and
        // stops Get from creating a T.
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    public void FrameStart() => RunAll(Phase.FrameStart, 0f, null);

    public void FixedStep(float dt) => RunAll(Phase.FixedStep, dt, null);

    public void AfterUpdate(float dt) => RunAll(Phase.AfterUpdate, dt, null);

    public void Gui() => RunAll(Phase.Gui, 0f, null);

    public void ComponentDestroyed(Component c) => RunAll(Phase.ComponentDestroyed, 0f, c);

    public void SceneChanged() => RunAll(Phase.SceneChanged, 0f, null);

    private void RunAll(Phase phase, float dt, Component? component)
    {
        // Indexed because a system may call Get for a new one during its phase, and that insert
        // would break a foreach.
        for (var i = 0; i < _systems.Count; i++)
        {
            var system = _systems[i];
            try
            {
                switch (phase)
                {
                    case Phase.FrameStart: system.FrameStart(); break;
                    case Phase.FixedStep: system.FixedStep(dt); break;
                    case Phase.AfterUpdate: system.AfterUpdate(dt); break;
                    case Phase.Gui: system.Gui(); break;
                    // The component is non-null here, as only this phase is run with one.
                    case Phase.ComponentDestroyed: system.ComponentDestroyed(component!); break;
                    default: system.SceneChanged(); break;
                }
            }
            catch (Exception e)
            {
                runtime.ReportSystem(e, system, phase.ToString());
            }
        }
    }

    /// <summary>Disposes every system, the newest first; one that fails is reported and the rest still go.</summary>
    public void DisposeAll()
    {
        for (var i = _created.Count - 1; i >= 0; i--)
        {
            var system = _created[i];
            try { system.Dispose(); }
            catch (Exception e) { runtime.ReportSystem(e, system, nameof(EngineSystem.Dispose)); }
        }
        // Cleared only after the loop, so Find still works while systems are being disposed.
        _created.Clear();
        _systems.Clear();
    }
}
