using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.Rendering;

namespace Korval.Content.Scenes;

/// <summary>
/// A small lit yard: terrain, a few props and a camera. It proves the whole path from scene
/// objects to pixels without any game rules.
/// </summary>
public static class ProvingGroundScene
{
    /// <summary>The scene's name on the build list.</summary>
    public const string Name = "ProvingGround";

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        var field = HeightField.Generate(7, new HillSettings { Width = 48, Depth = 48, CellSize = 4f, HillHeight = 6f });
        Place.Mesh("Terrain", TerrainMesh.Build(field, TerrainPalette.Desert).Mesh, Vector3.Zero);
        var ground = field.SampleHeight(0, 20);
        Place.Mesh("Crate", Props.Crate(1.2f), new Vector3(-3, ground, 20), Euler.ToQuaternion(0, 20, 0));
        Place.Mesh("Barrel", Props.Barrel(), new Vector3(1.5f, ground, 18));
        Place.Mesh("Sandbags", Props.Sandbags(), new Vector3(4, ground, 24), Euler.ToQuaternion(0, -30, 0));
        Place.Mesh("Pine", Trees.Pine(3), new Vector3(-10, field.SampleHeight(-10, 34), 34));
        Place.Camera("Camera", new Vector3(0, ground + 3f, 8), new Vector3(0, ground + 1f, 22));
    }
}
