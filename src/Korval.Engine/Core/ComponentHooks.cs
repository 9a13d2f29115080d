/*
 * Finds by reflection which hooks a component type overrides and caches the answer per type.
 * Lifecycle reads the flags to decide which hook lists a component joins and whether its Start is
 * called.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Korval.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, so the loop never calls empty ones.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> _cache = new();

    private ComponentHooks(Type type)
    {
        Start = Overrides(type, nameof(Component.Start));
        FixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        Update = Overrides(type, nameof(Component.Update));
        LateUpdate = Overrides(type, nameof(Component.LateUpdate));
        OnGui = Overrides(type, nameof(Component.OnGui));
    }

    public bool Start { get; }
    public bool FixedUpdate { get; }
    public bool Update { get; }
    public bool LateUpdate { get; }
    public bool OnGui { get; }

    public static ComponentHooks For(Type type) => _cache.GetOrAdd(type, static t => new ComponentHooks(t));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override in a class between the type and Component counts too: if A overrides Update
        // and B derives from A, the method found for B is declared by A, so B's flag is true.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
