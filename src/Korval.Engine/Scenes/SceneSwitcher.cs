using Korval.Engine.Logging;

namespace Korval.Engine.Scenes;

/// <summary>Performs scene loads at the end of the frame, at once or a builder chunk per frame.</summary>
internal sealed class SceneSwitcher(Runtime runtime)
{
    private (SceneDefinition Scene, int Index)? _requested;
    private SceneLoadOperation? _async;

    public Scene Active => runtime.Objects.Current;

    public void Request(string name) => _requested = (runtime.BuildList.Get(name), runtime.BuildList.IndexOf(name));

    public void Request(int index) => _requested = (runtime.BuildList[index], index);

    public SceneLoadOperation RequestAsync(string name) => StartAsync(runtime.BuildList.Get(name), runtime.BuildList.IndexOf(name));

    public SceneLoadOperation RequestAsync(int index) => StartAsync(runtime.BuildList[index], index);

    /// <summary>Builds and switches to a scene right now (host start-up and tests).</summary>
    public void LoadNow(SceneDefinition scene, int index)
    {
        var target = new Scene(scene.Name, index);
        foreach (var _ in BuildSteps(scene, target)) { }
        SwitchTo(target);
    }

    /// <summary>The end-of-frame step: a requested load wins over an asynchronous one in progress.</summary>
    public void EndOfFrame()
    {
        if (_requested is { } request)
        {
            _requested = null;
            _async = null;
            LoadNow(request.Scene, request.Index);
            return;
        }
        if (_async is not null) StepAsync(_async);
    }

    private SceneLoadOperation StartAsync(SceneDefinition scene, int index)
    {
        var operation = new SceneLoadOperation(scene, index) { Target = new Scene(scene.Name, index) };
        operation.Steps = BuildSteps(scene, operation.Target).GetEnumerator();
        _async = operation;
        return operation;
    }

    private void StepAsync(SceneLoadOperation operation)
    {
        if (operation.Steps!.MoveNext())
        {
            // Building is 90 % of the work; the switch itself completes the operation.
            operation.Progress = Math.Clamp(operation.Steps.Current, 0f, 1f) * 0.9f;
            return;
        }
        _async = null;
        SwitchTo(operation.Target!);
        operation.Progress = 1f;
        operation.IsDone = true;
    }

    private IEnumerable<float> BuildSteps(SceneDefinition scene, Scene target)
    {
        using var steps = scene.Build().GetEnumerator();
        while (true)
        {
            runtime.Objects.Building = target;
            bool more;
            try { more = steps.MoveNext(); }
            finally { runtime.Objects.Building = null; }
            if (!more) yield break;
            yield return steps.Current;
        }
    }

    private void SwitchTo(Scene target)
    {
        runtime.Prefs.Flush();
        runtime.Lifecycle.Unload(runtime.Objects.Current);
        runtime.Objects.Current = target;
        // A scene left paused or in slow motion does not hand its time scale on.
        runtime.Time.TimeScale = 1f;
        runtime.Systems.SceneChanged();
        target.IsLoaded = true;
        Log.Debug($"scene '{target.Name}' loaded");
        foreach (var root in target.Roots.ToArray())
            if (root.ActiveSelf && !root.IsDestroyed) runtime.Lifecycle.Activate(root);
        // A builder may keep an object across scenes before its scene is live; it wakes with the
        // scene it was built in. Objects that are awake already are left as they are.
        foreach (var root in runtime.Objects.Persistent.Roots.ToArray())
            if (root.ActiveSelf && !root.IsDestroyed) runtime.Lifecycle.Activate(root);
    }
}
