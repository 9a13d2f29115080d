using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Korval.Engine.Scenes;

namespace Korval.Engine.Core;

/// <summary>
/// An object in a scene: a name, a tag, a layer, an active flag, a transform and components.
/// Created with <c>new</c>, it joins the scene being built or played; templates made with
/// <see cref="CreateTemplate"/> belong to no scene and only serve as originals to copy.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];
    private int _layer;
    private bool _activeSelf = true;

    /// <summary>Creates an object as a root of the current scene, or as a child of <paramref name="parent"/>.</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
        : this(name, parent, register: true)
    {
    }

    private SceneObject(string name, SceneObject? parent, bool register)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent is not null) Transform.SetParent(parent.Transform, worldPositionStays: false);
        else if (register) Runtime.Require().Objects.AddRoot(this);
        RefreshActiveInHierarchy();
    }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag ("Untagged" unless set).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "layers run from 0 to 31");
    }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>The active flags of this object and all its ancestors together.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Whether the object was destroyed (marked at once, removed at the end of the frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The scene the object's root belongs to, or null for templates.</summary>
    public Scene? Scene => Transform.Root.SceneObject.OwnScene;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal Scene? OwnScene { get; set; }

    internal bool IsLiveInLoadedScene => Scene is { IsLoaded: true } && !IsDestroyed;

    /// <summary>Creates an object outside every scene, to be copied with <see cref="Instantiate(SceneObject, Vector3, Quaternion, Transform?)"/>.</summary>
    public static SceneObject CreateTemplate(string name, SceneObject? parent = null) => new(name, parent, register: false);

    /// <summary>Whether the object carries <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Sets the object's own active flag, waking or disabling components as the hierarchy changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        var was = ActiveInHierarchy;
        RefreshActiveInHierarchy();
        if (was != ActiveInHierarchy) Runtime.Current?.Lifecycle.HierarchyActivationChanged(this);
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>; it wakes at once when the object is live and active.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds <paramref name="component"/>, which must not belong to another object.</summary>
    public Component AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        if (IsLiveInLoadedScene && ActiveInHierarchy) Runtime.Require().Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> (class or interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.SelfDestroyed) return t;
        return null;
    }

    /// <summary>Whether a live component of type <typeparamref name="T"/> is attached; <paramref name="component"/> is it, or null.</summary>
    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>
    /// The first live component of type <typeparamref name="T"/>, for parts the scene always
    /// provides; a missing one throws, naming this object and the type.
    /// </summary>
    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no live {typeof(T).Name}");

    /// <summary>Every live component of type <typeparamref name="T"/>, in order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.SelfDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and below (depth first).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void ParentChanged(Transform? oldParent)
    {
        var runtime = Runtime.Current;
        if (oldParent is null && Transform.Parent is not null && runtime is not null) ObjectRegistry.RemoveRoot(this);
        else if (oldParent is not null && Transform.Parent is null)
        {
            OwnScene = oldParent.Root.SceneObject.OwnScene;
            OwnScene?.Roots.Add(this);
        }
        var was = ActiveInHierarchy;
        RefreshActiveInHierarchy();
        if (was != ActiveInHierarchy) runtime?.Lifecycle.HierarchyActivationChanged(this);
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        ActiveInHierarchy = _activeSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.RefreshActiveInHierarchy();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.SelfDestroyed) list.Add(t);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.CollectInChildren(list, includeInactive);
    }
}
