/*
 * Puts marked static fields back to their default values across the loaded assemblies that use the
 * engine. ResetAll lists the assemblies anew on each call, so ones loaded later are covered, while
 * the fields found in each are cached.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Korval.Engine.Core;

/// <summary>Resets every <see cref="ProcessWideAttribute"/> field of the loaded game assemblies.</summary>
internal static class ProcessWideState
{
    private static readonly ConcurrentDictionary<Assembly, FieldInfo[]> _fieldsByAssembly = new();
    private static readonly string _engineName = typeof(ProcessWideState).Assembly.GetName().Name!;

    /// <summary>Sets every process-wide field to its type's default value.</summary>
    public static void ResetAll()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!UsesEngine(assembly)) continue;
            // Gives the type's default, not the field's initializer: an int declared with 7
            // becomes 0.
            foreach (var field in _fieldsByAssembly.GetOrAdd(assembly, FindFields))
                field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
        }
    }

    private static bool UsesEngine(Assembly assembly)
    {
        if (assembly.IsDynamic) return false;
        if (assembly == typeof(ProcessWideState).Assembly) return true;
        // Only direct references count, compared by simple assembly name.
        foreach (var reference in assembly.GetReferencedAssemblies())
            if (reference.Name == _engineName) return true;
        return false;
    }

    private static FieldInfo[] FindFields(Assembly assembly)
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = new List<FieldInfo>();
        foreach (var type in SafeTypes(assembly))
        {
            // An open generic type has no static storage of its own to set; each closed type has
            // its own.
            if (type.ContainsGenericParameters) continue;
            // Constants and readonly fields are left out even when marked, as they cannot be
            // reassigned.
            foreach (var field in type.GetFields(flags))
                if (field.IsDefined(typeof(ProcessWideAttribute)) && !field.IsInitOnly && !field.IsLiteral)
                    found.Add(field);
        }
        return [.. found];
    }

    private static Type[] SafeTypes(Assembly assembly)
    {
        // When some types fail to load, the exception still carries the others, with nulls for the
        // failures; OfType drops those nulls.
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return [.. e.Types.OfType<Type>()]; }
    }
}
