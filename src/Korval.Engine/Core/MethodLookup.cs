/*
 * Finds instance methods of a component type by name, private ones included. Candidates builds and
 * caches a list per type and name, most derived class first, and the two public look-ups choose
 * from it by parameter.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Korval.Engine.Core;

/// <summary>Cached look-up of component operations by name, for delayed calls and messages.</summary>
internal static class MethodLookup
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> _byName = new();

    /// <summary>The operation with no parameters called <paramref name="name"/>, or null.</summary>
    public static MethodInfo? NoArgument(Type type, string name)
    {
        foreach (var m in Candidates(type, name))
            if (m.GetParameters().Length == 0) return m;
        return null;
    }

    /// <summary>The operation that best receives <paramref name="argument"/>: one parameter that accepts it, else none.</summary>
    public static MethodInfo? Receiver(Type type, string name, object? argument)
    {
        MethodInfo? noArgument = null;
        foreach (var m in Candidates(type, name))
        {
            var parameters = m.GetParameters();
            // A parameterless method is only a fallback. Given Hit() and Hit(float), the argument
            // 5f selects Hit(float), while a string selects Hit().
            if (parameters.Length == 0) noArgument ??= m;
            else if (Accepts(parameters[0].ParameterType, argument)) return m;
        }
        return noArgument;
    }

    /// <summary>
    /// Null fits reference types and nullable value types. No numeric conversion is made: an int
    /// does not fit a float parameter.
    /// </summary>
    private static bool Accepts(Type parameter, object? argument) =>
        argument is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(argument);

    private static MethodInfo[] Candidates(Type type, string name) => _byName.GetOrAdd((type, name), static key =>
    {
        var found = new List<MethodInfo>();
        // Goes class by class because reflection on a derived type leaves out private methods of
        // its bases. Comparing base definitions keeps only the most derived override.
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition && !found.Exists(f => f.GetBaseDefinition() == m.GetBaseDefinition()))
                    found.Add(m);
        return [.. found];
    });
}
