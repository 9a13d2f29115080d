/*
 * Moves components through their LifecycleStage and calls the hook that goes with each step.
 * Activation, spawning, adding and the Enabled setter lead to NotifyEnable or NotifyDisable, which
 * use EnableDelivered to pair each OnDisable with an earlier OnEnable. Start and destruction are
 * deferred: requests are queued, then carried out by RunPendingStarts, RunDelayedDestroys and
 * FlushDestroyed. Hooks may call back in here, so a stage or flag is set before its hook runs.
 */
namespace Korval.Engine.Core;

/// <summary>
/// The component lifecycle: waking, enabling, starting, disabling and destroying, and the
/// lists of components whose per-frame hooks the loop calls.
/// </summary>
internal sealed class Lifecycle(Runtime runtime)
{
    private readonly List<Component> _pendingStarts = [];
    /// <summary>
    /// Holds objects and single components together, so FlushDestroyed handles them in the order
    /// they were destroyed.
    /// </summary>
    private readonly List<object> _pendingDestroys = [];
    private readonly List<(SceneObject Obj, double Due)> _delayedDestroys = [];

    public HookList FixedUpdaters { get; } = new();
    public HookList Updaters { get; } = new();
    public HookList LateUpdaters { get; } = new();
    public HookList GuiDrawers { get; } = new();

    /// <summary>Wakes and enables every component of a tree that just became active in a loaded scene.</summary>
    public void Activate(SceneObject obj)
    {
        if (!obj.IsLiveInLoadedScene) return;
        var components = obj.Components;
        // Activity is tested on each pass because an Awake or OnEnable may switch the object off;
        // the remaining components then wait for the next activation.
        for (var i = 0; i < components.Count && obj.ActiveInHierarchy; i++)
            Enable(components[i]);
        for (var i = 0; i < obj.Transform.ChildCount && obj.ActiveInHierarchy; i++)
        {
            var child = obj.Transform.GetChild(i).SceneObject;
            // A child that is itself switched off is skipped with its whole subtree.
            if (child.ActiveSelf) Activate(child);
        }
    }

    public void HierarchyActivationChanged(SceneObject obj)
    {
        if (obj.ActiveInHierarchy) Activate(obj);
        else Deactivate(obj);
    }

    public void ComponentAdded(Component component) => Enable(component);

    public void Spawned(SceneObject copy)
    {
        if (copy.ActiveInHierarchy) Activate(copy);
    }

    public void EnabledChanged(Behaviour behaviour)
    {
        // A component that hasn't woken needs no call here, since Enable reads the switch after
        // Awake.
        if (behaviour.IsDestroyed || !behaviour.IsAwake || !behaviour.SceneObject.ActiveInHierarchy) return;
        if (behaviour.Enabled) NotifyEnable(behaviour);
        else NotifyDisable(behaviour);
    }

    public void RunPendingStarts()
    {
        // Count is read afresh, so a component enabled by another's Start is started in the same
        // pass.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var c = _pendingStarts[i];
            if (c.Stage != LifecycleStage.StartQueued) continue;
            // One switched off before its first frame waits for its next OnEnable.
            if (!c.IsActiveAndEnabled)
            {
                // NotifyEnable queues only from Awake; left at StartQueued, the component would
                // never start.
                c.Stage = LifecycleStage.Awake;
                continue;
            }
            c.Stage = LifecycleStage.Started;
            if (c.Hooks.Start) runtime.Call(c, Hook.Start);
        }
        _pendingStarts.Clear();
    }

    public void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        // The whole subtree counts as destroyed at once, though its hooks wait for the flush.
        // Destroying a child afterwards returns early and queues nothing.
        MarkDestroyed(obj);
        _pendingDestroys.Add(obj);
    }

    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        // A component that never woke goes straight to Removed, so FinishComponent gives it no
        // OnDestroy.
        component.Stage = component.IsAwake ? LifecycleStage.Destroying : LifecycleStage.Removed;
        _pendingDestroys.Add(component);
    }

    /// <summary>
    /// Called at game time 10 with 2.5 seconds, this is due at 12.5 and is destroyed by the first
    /// RunDelayedDestroys at or after that.
    /// </summary>
    public void DestroyLater(SceneObject obj, float seconds) => _delayedDestroys.Add((obj, runtime.Time.GameTime + seconds));

    public void RunDelayedDestroys()
    {
        var now = runtime.Time.GameTime;
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].Due > now) continue;
            var obj = _delayedDestroys[i].Obj;
            _delayedDestroys.RemoveAt(i);
            Destroy(obj);
        }
    }

    /// <summary>Removes what was destroyed this frame: OnDisable, OnDestroy, then detach.</summary>
    public void FlushDestroyed()
    {
        // Destroys requested by an OnDisable or OnDestroy join the list and are handled in this
        // same flush.
        for (var i = 0; i < _pendingDestroys.Count; i++)
        {
            switch (_pendingDestroys[i])
            {
                case SceneObject obj: Remove(obj); break;
                case Component c: RemoveComponent(c); break;
            }
        }
        _pendingDestroys.Clear();
        FixedUpdaters.Compact();
        Updaters.Compact();
        LateUpdaters.Compact();
        GuiDrawers.Compact();
    }

    /// <summary>Destroys every root of a scene at once (a scene being replaced).</summary>
    public void Unload(Scenes.Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) Destroy(root);
        FlushDestroyed();
        _delayedDestroys.RemoveAll(d => d.Obj.Scene == scene || d.Obj.IsDestroyed);
    }

    private void Enable(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Stage == LifecycleStage.Created)
        {
            // Set before the hook, so an activation from inside Awake can't wake the component
            // twice.
            c.Stage = LifecycleStage.Awake;
            Register(c);
            runtime.Call(c, Hook.Awake);
        }
        // Awake may have switched off or destroyed the component, so its state is read again.
        if (c.IsEnabledSelf && c.SceneObject.ActiveInHierarchy && !c.IsDestroyed) NotifyEnable(c);
    }

    private void NotifyEnable(Component c)
    {
        if (c.EnableDelivered) return;
        c.EnableDelivered = true;
        runtime.Call(c, Hook.OnEnable);
        // A component already started isn't queued again when re-enabled, nor is one that
        // destroyed itself in OnEnable.
        if (c.Stage == LifecycleStage.Awake)
        {
            c.Stage = LifecycleStage.StartQueued;
            _pendingStarts.Add(c);
        }
    }

    private void NotifyDisable(Component c)
    {
        if (!c.EnableDelivered) return;
        c.EnableDelivered = false;
        runtime.Call(c, Hook.OnDisable);
    }

    // Indexed loops: a foreach over the read-only component list would box its enumerator, and
    // switching an object off is per-frame work (muzzle flashes, tracers).
    private void Deactivate(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            NotifyDisable(components[i]);
            // EnabledChanged has no such call: this happens when the object goes inactive, not
            // when just the component is switched off.
            runtime.StopScheduled(components[i]);
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            Deactivate(obj.Transform.GetChild(i).SceneObject);
    }

    /// <summary>
    /// Runs once, on waking, even for a switched-off component, which stays listed until
    /// FinishComponent.
    /// </summary>
    private void Register(Component c)
    {
        var hooks = c.Hooks;
        if (hooks.FixedUpdate) FixedUpdaters.Add(c);
        if (hooks.Update) Updaters.Add(c);
        if (hooks.LateUpdate) LateUpdaters.Add(c);
        if (hooks.OnGui) GuiDrawers.Add(c);
    }

    private void Unregister(Component c)
    {
        var hooks = c.Hooks;
        if (hooks.FixedUpdate) FixedUpdaters.Remove(c);
        if (hooks.Update) Updaters.Remove(c);
        if (hooks.LateUpdate) LateUpdaters.Remove(c);
        if (hooks.OnGui) GuiDrawers.Remove(c);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        for (var i = 0; i < obj.Transform.ChildCount; i++) MarkDestroyed(obj.Transform.GetChild(i).SceneObject);
    }

    private void Remove(SceneObject obj)
    {
        // Hooks run before the detach, so they still see the object under its parent.
        Finish(obj);
        obj.Transform.DetachFromParent();
        ObjectRegistry.RemoveRoot(obj);
    }

    private void Finish(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) FinishComponent(components[i]);
        for (var i = 0; i < obj.Transform.ChildCount; i++) Finish(obj.Transform.GetChild(i).SceneObject);
    }

    private void RemoveComponent(Component c)
    {
        FinishComponent(c);
        c.SceneObject.RemoveComponent(c);
    }

    private void FinishComponent(Component c)
    {
        runtime.StopScheduled(c);
        // Also stops a second pass over a finished component, so OnDestroy runs at most once.
        if (!c.IsAwake) return;
        NotifyDisable(c);
        Unregister(c);
        c.Stage = c.Stage == LifecycleStage.Destroying ? LifecycleStage.Removed : LifecycleStage.Finished;
        runtime.Call(c, Hook.OnDestroy);
        runtime.Systems.ComponentDestroyed(c);
    }
}
