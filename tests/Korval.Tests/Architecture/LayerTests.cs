/*
 * Holds the layers of LayerRules to their order in two ways: by the assemblies the compiled code
 * refers to, and by the references written in each project file. Both compare ranks, where 0 is
 * the top layer and a larger number lies lower.
 */
using System.Xml.Linq;

namespace Korval.Tests.Architecture;

public sealed class LayerTests
{
    public static TheoryData<string> Layers => [.. LayerRules.Layers];

    // What the compiled code actually uses.
    [Theory]
    [MemberData(nameof(Layers))]
    public void A_layer_uses_only_the_layers_below_it_and_only_the_program_uses_Raylib(string layer)
    {
        var used = LayerRules.Load(layer).GetReferencedAssemblies().Select(a => a.Name!).ToList();

        // Names outside the layers rank -1 and are skipped. Korval.Kits (3) using Korval.Game (2)
        // would be caught, since 2 <= 3.
        var upward = used.Where(name => LayerRules.Rank(name) >= 0 && LayerRules.Rank(name) <= LayerRules.Rank(layer));
        Assert.Empty(upward);
        if (layer != LayerRules.Program) Assert.DoesNotContain(used, name => name.StartsWith("Raylib", StringComparison.Ordinal));
    }

    // What the build allows: a reference nobody uses yet still lets the next change reach up.
    [Theory]
    [MemberData(nameof(Layers))]
    public void A_project_file_points_only_down_the_layers(string layer)
    {
        var project = XDocument.Load(Path.Combine(LayerRules.RepositoryRoot(), "src", layer, $"{layer}.csproj"));
        var references = project.Descendants("ProjectReference").Select(r => Path.GetFileNameWithoutExtension((string)r.Attribute("Include")!));
        var packages = project.Descendants("PackageReference").Select(r => (string)r.Attribute("Include")!);

        // Here a project that is not a layer fails too, as its rank of -1 is never greater.
        Assert.All(references, reference => Assert.True(LayerRules.Rank(reference) > LayerRules.Rank(layer), $"{layer} references {reference}"));
        if (layer != LayerRules.Program) Assert.DoesNotContain(LayerRules.Raylib, packages);
    }
}
