using System.Numerics;

namespace Korval.Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>The first active object named exactly <paramref name="name"/>, in scene order, or null.</summary>
    public static SceneObject? Find(string name) => Runtime.Require().Objects.FindByName(name);

    /// <summary>The first active object tagged <paramref name="tag"/>, in scene order, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => Runtime.Require().Objects.FindByTag(tag);

    /// <summary>How many active objects are tagged <paramref name="tag"/>; counting allocates nothing.</summary>
    public static int CountWithTag(string tag) => Runtime.Require().Objects.CountByTag(tag);

    /// <summary>Every active object tagged <paramref name="tag"/>, in scene order.</summary>
    public static List<SceneObject> FindAllWithTag(string tag) => Runtime.Require().Objects.FindAllByTag(tag);

    /// <summary>The first component of type <typeparamref name="T"/> on an active object, in scene order, or null.</summary>
    public static T? FindFirst<T>() where T : class => Runtime.Require().Objects.FindFirst<T>();

    /// <summary>Every component of type <typeparamref name="T"/> on active objects, in scene order.</summary>
    public static List<T> FindAll<T>() where T : class => Runtime.Require().Objects.FindAll<T>();

    /// <summary>
    /// Deep-copies <paramref name="original"/> (a live object or a template) into the current
    /// scene: the hierarchy, every component memberwise, and references into the copied
    /// hierarchy remapped to the copies.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCopier.Copy(original);
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: false);
        else Runtime.Require().Objects.AddRoot(copy);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.RefreshActiveInHierarchy();
        Runtime.Require().Lifecycle.Spawned(copy);
        return copy;
    }

    /// <summary>Copies <paramref name="original"/> at its own position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject original) =>
        Instantiate(original, original.Transform.Position, original.Transform.Rotation);

    /// <summary>Copies the object of <paramref name="component"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T component, Vector3 position, Quaternion rotation) where T : Component
    {
        var index = IndexOf(component);
        var copy = Instantiate(component.SceneObject, position, rotation);
        return (T)copy._components[index];
    }

    /// <summary>Destroys <paramref name="obj"/> and its children: marked at once, removed at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj) => Runtime.Current?.Lifecycle.Destroy(obj);

    /// <summary>Destroys <paramref name="obj"/> after <paramref name="seconds"/> of game time.</summary>
    public static void Destroy(SceneObject? obj, float seconds)
    {
        if (obj is null) return;
        if (seconds <= 0f) Destroy(obj);
        else Runtime.Require().Lifecycle.DestroyLater(obj, seconds);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? component) => Runtime.Current?.Lifecycle.Destroy(component);

    /// <summary>Keeps the root of <paramref name="obj"/> alive across scene loads.</summary>
    public static void KeepAcrossScenes(SceneObject obj) => Runtime.Require().Objects.MakePersistent(obj.Transform.Root.SceneObject);

    private static int IndexOf(Component component)
    {
        var list = component.SceneObject._components;
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], component)) return i;
        throw new InvalidOperationException("component is not on its object");
    }
}
