using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// A flat walled yard with a little cover, standing in for the campaign's world: one root per
/// level, each with the player's start, all inactive until the level is chosen.
/// </summary>
internal static class TestGrounds
{
    private const float Size = 160f;

    /// <summary>Where every level's player starts, facing +Z down the yard.</summary>
    public static readonly Vector3 Start = new(0f, 0.1f, -24f);

    /// <summary>Builds the yard and <paramref name="count"/> level roots; each level's root and start point go to <paramref name="levels"/>.</summary>
    public static IEnumerable<float> Build(int count, ICollection<(SceneObject Root, Transform Start)> levels)
    {
        var atmosphere = new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        (atmosphere.FogStart, atmosphere.FogEnd) = (60f, 300f);
        var ground = Place.Mesh("Terrain", new MeshBuilder().Box(new Vector3(0f, -0.5f, 0f), new Vector3(Size, 1f, Size), Palette.Sand).Build("yard"), Vector3.Zero);
        ground.Tag = "Terrain";
        Solid(ground, new Vector3(0f, -0.5f, 0f), new Vector3(Size, 1f, Size));
        Cover();
        yield return 0.5f;
        for (var i = 0; i < count; i++)
        {
            var root = new SceneObject($"Level {i + 1}");
            var start = Place.Object("PlayerStart", Start, parent: root);
            root.SetActive(false);
            levels.Add((root, start.Transform));
        }
        yield return 1f;
    }

    private static void Cover()
    {
        Prop("Crate", Props.Crate(1.2f), new Vector3(-4f, 0f, 0f), new Vector3(1.2f), 15f);
        Prop("Crate", Props.Crate(1f), new Vector3(-2.6f, 0f, 0.6f), new Vector3(1f), -10f);
        Prop("Sandbags", Props.Sandbags(), new Vector3(4f, 0f, 4f), new Vector3(3f, 0.9f, 0.7f), 0f);
        Prop("Barrel", Props.Barrel(), new Vector3(7f, 0f, 10f), new Vector3(0.6f, 1f, 0.6f), 0f);
        Place.Mesh("House", Buildings.House(new HouseDesign { Floors = 2 }), new Vector3(-14f, 0f, 26f), Euler.ToQuaternion(0f, 20f, 0f));
        Place.Mesh("Watchtower", Buildings.Watchtower(), new Vector3(16f, 0f, 34f));
        for (var i = 0; i < 8; i++) Place.Mesh($"Pine {i}", Trees.Pine(i), new Vector3(-48f + i * 13f, 0f, 62f + (i % 3) * 6f));
    }

    private static void Prop(string name, Mesh mesh, Vector3 at, Vector3 size, float yaw)
    {
        var prop = Place.Mesh(name, mesh, at, Euler.ToQuaternion(0f, yaw, 0f));
        Solid(prop, new Vector3(0f, size.Y / 2f, 0f), size);
    }

    private static void Solid(SceneObject obj, Vector3 centre, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        (box.Center, box.Size) = (centre, size);
    }
}
