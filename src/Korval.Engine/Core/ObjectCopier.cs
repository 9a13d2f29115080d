/*
 * Copies an object tree in two passes that share a map from each original to its copy. CopyTree
 * builds the new objects, transforms and components and fills the map; Remap then rewrites the
 * fields of each copied component through RemapValue. Plan caches, per component type, which
 * fields need that look.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Korval.Engine.Core;

/// <summary>
/// The deep copy behind Instantiate. Objects and components are copied memberwise; then every
/// field that refers to an object, transform or component inside the original hierarchy is
/// pointed at its copy. Arrays and lists are copied too (with the same remapping), so a copy
/// never shares a waypoint list with its original; other references are kept as they are.
/// </summary>
internal static class ObjectCopier
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _plans = new();

    public static SceneObject Copy(SceneObject original)
    {
        // Compares by reference, so a type that defines its own equality cannot merge two
        // originals into one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, null, map);
        // Has to wait for the whole tree, since a field may point to a sibling or child that is
        // copied later.
        foreach (var pair in map)
            if (pair.Value is Component component) Remap(component, map);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject original, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = SceneObject.CreateTemplate(original.Name, parent);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        if (!original.ActiveSelf) copy.SetActive(false);
        copy.Transform.CopyLocalFrom(original.Transform);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var component in original.Components)
        {
            // A component awaiting removal is left out and gets no map entry, so fields that refer
            // to it keep the original reference.
            if (component.SelfDestroyed) continue;
            var c = component.CopyForInstantiate(copy);
            copy.AddComponent(c);
            map[component] = c;
        }
        for (var i = 0; i < original.Transform.ChildCount; i++)
            CopyTree(original.Transform.GetChild(i).SceneObject, copy, map);
        return copy;
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in Plan(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value is not null) field.SetValue(component, RemapValue(value, map));
        }
    }

    private static object RemapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case SceneObject or Transform or Component:
                // Anything outside the copied tree is not in the map and stays shared. A list
                // holding a child and an outside target becomes a new list with the child's copy
                // and the same target.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                // The clone is shallow, which is enough for value-type elements; others are
                // remapped one by one, nested arrays and lists included.
                var newArray = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < newArray.Length; i++)
                        if (newArray.GetValue(i) is { } item) newArray.SetValue(RemapValue(item, map), i);
                return newArray;
            // Matches List<> itself only; a class derived from it falls to the default case and
            // stays shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) newList.Add(item is null ? null : RemapValue(item, map));
                return newList;
            default:
                return value;
        }
    }

    private static FieldInfo[] Plan(Type type) => _plans.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs the bases because private fields are listed only on the class that declares them.
        // It stops at Behaviour or Component, so their own fields are not remapped here.
        for (var c = t; c is not null && c != typeof(Component) && c != typeof(Behaviour); c = c.BaseType)
            foreach (var f in c.GetFields(Fields))
                if (IsCopyable(f.FieldType)) fields.Add(f);
        return [.. fields];
    });

    /// <summary>
    /// Judges the declared type. Fields of type object are included because they may hold any of
    /// the others at run time; RemapValue then decides by the actual value.
    /// </summary>
    private static bool IsCopyable(Type type) =>
        type.IsArray
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        || typeof(SceneObject).IsAssignableFrom(type)
        || typeof(Transform).IsAssignableFrom(type)
        || typeof(Component).IsAssignableFrom(type)
        || type == typeof(object);
}
