using System.Reflection;
using System.Runtime.CompilerServices;
using Korval.Engine.Core;

namespace Korval.Tests.Architecture;

public sealed class ProcessWideStateTests
{
    // A static field that can change outlives one runtime: the next host, or the next test,
    // would start with what the last one left. Only a field marked for reset may change.
    [Fact]
    public void Every_static_field_that_can_change_is_reset_with_each_runtime()
    {
        var unmarked = LayerRules.Layers.Select(LayerRules.Load)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !IsCompilerMade(type))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => !field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(ProcessWideAttribute)))
            .Select(field => $"{field.DeclaringType!.FullName}.{field.Name}");

        Assert.Empty(unmarked);
    }

    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Name.StartsWith('<')) return true;
        return false;
    }
}
