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

    public void RemoveRoot(SceneObject obj)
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

    public SceneObject? FindByName(string name) => First(o => o.Name == name);

    public SceneObject? FindByTag(string tag) => First(o => o.Tag == tag);

    public List<SceneObject> FindAllByTag(string tag)
    {
        var list = new List<SceneObject>();
        Visit(o => { if (o.Tag == tag) list.Add(o); return false; });
        return list;
    }

    public T? FindFirst<T>() where T : class
    {
        T? found = null;
        Visit(o => (found = o.GetComponent<T>()) is not null);
        return found;
    }

    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        Visit(o =>
        {
            foreach (var c in o.Components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
            return false;
        });
        return list;
    }

    private SceneObject? First(Func<SceneObject, bool> match)
    {
        SceneObject? found = null;
        Visit(o => match(o) && (found = o) is not null);
        return found;
    }

    /// <summary>Visits active, live objects depth first in scene order until <paramref name="stop"/> says so.</summary>
    private void Visit(Func<SceneObject, bool> stop)
    {
        if (VisitScene(Current, stop)) return;
        VisitScene(Persistent, stop);
    }

    private static bool VisitScene(Scene scene, Func<SceneObject, bool> stop)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (VisitTree(roots[i], stop)) return true;
        return false;
    }

    private static bool VisitTree(SceneObject obj, Func<SceneObject, bool> stop)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return false;
        if (stop(obj)) return true;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (VisitTree(t.GetChild(i).SceneObject, stop)) return true;
        return false;
    }
}
