using Korval.Engine.Scenes;

namespace Korval.Engine.Core;

/// <summary>Where objects live: the current scene, the scene being built, and the persistent objects.</summary>
internal sealed class ObjectRegistry
{
    public ObjectRegistry()
    {
        Current = new Scene("Untitled", -1) { IsLoaded = true };
        Persistent = new Scene("Persistent", -1) { IsLoaded = true };
    }

    /// <summary>The scene being played.</summary>
    public Scene Current { get; set; }

    /// <summary>Objects kept across scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The scene new root objects join: the one under construction while a builder runs.</summary>
    public Scene? Building { get; set; }

    public void AddRoot(SceneObject obj)
    {
        var scene = Building ?? Current;
        obj.OwnScene = scene;
        scene.Roots.Add(obj);
    }

    public static void RemoveRoot(SceneObject obj)
    {
        obj.OwnScene?.Roots.Remove(obj);
        obj.OwnScene = null;
    }

    public void MakePersistent(SceneObject root)
    {
        if (root.OwnScene == Persistent) return;
        root.OwnScene?.Roots.Remove(root);
        root.OwnScene = Persistent;
        Persistent.Roots.Add(root);
    }

    // The finders run from per-frame code (a hit looks up the scene's health receiver), so they
    // pass their state to static callbacks instead of capturing it: a find allocates nothing
    // beyond the list it returns.
    public SceneObject? FindByName(string name) => Visit(static (o, name) => o.Name == name, name);

    public SceneObject? FindByTag(string tag) => Visit(static (o, tag) => o.Tag == tag, tag);

    // One counter for every count: the loop is single-threaded, so a count allocates nothing.
    private readonly TagCount _tagCount = new();

    public int CountByTag(string tag)
    {
        (_tagCount.Tag, _tagCount.Count) = (tag, 0);
        Visit(static (o, count) => { if (o.Tag == count.Tag) count.Count++; return false; }, _tagCount);
        return _tagCount.Count;
    }

    public List<SceneObject> FindAllByTag(string tag)
    {
        var list = new List<SceneObject>();
        Visit(static (o, state) => { if (o.Tag == state.Tag) state.List.Add(o); return false; }, (Tag: tag, List: list));
        return list;
    }

    public T? FindFirst<T>() where T : class =>
        Visit(static (o, _) => o.GetComponent<T>() is not null, 0)?.GetComponent<T>();

    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        Visit(static (o, list) =>
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T t && !components[i].IsDestroyed) list.Add(t);
            return false;
        }, list);
        return list;
    }

    /// <summary>
    /// Visits active, live objects depth first in scene order until <paramref name="stop"/> says
    /// so, and gives the object it stopped at.
    /// </summary>
    private SceneObject? Visit<TState>(Func<SceneObject, TState, bool> stop, TState state) =>
        VisitScene(Current, stop, state) ?? VisitScene(Persistent, stop, state);

    private static SceneObject? VisitScene<TState>(Scene scene, Func<SceneObject, TState, bool> stop, TState state)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (VisitTree(roots[i], stop, state) is { } found) return found;
        return null;
    }

    private static SceneObject? VisitTree<TState>(SceneObject obj, Func<SceneObject, TState, bool> stop, TState state)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return null;
        if (stop(obj, state)) return obj;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (VisitTree(t.GetChild(i).SceneObject, stop, state) is { } found) return found;
        return null;
    }

    private sealed class TagCount
    {
        public string Tag = "";
        public int Count;
    }
}
