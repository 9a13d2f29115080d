/*
 * Builds the sandbox's surroundings in one pass: Build sets the fog, lays the ground, hands over
 * to Walls and Cover, then places the targets and the outside scenery itself. Meshes and colliders
 * are made separately, so a collider's size has to be kept in step with the mesh it stands for.
 * Nothing is remembered between calls; the results are scene objects, placed at plain heights
 * because the ground is level at y = 0. Crate is also open to other scene code that needs a solid
 * crate.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Scenes.Gameplay;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;

namespace Korval.Content.Scenes;

/// <summary>
/// The sandbox's ground and scenery: flat grass, a walled yard 36 m square with a gate to the
/// north, cover (sandbags, crates, red barrels that blow up), three practice targets with a
/// head and a body to hit, and a few trees and a watchtower outside.
/// </summary>
internal static class SandboxYard
{
    /// <summary>
    /// Distance in metres from the yard's centre to the line each wall stands on. The walls' places
    /// and length and the gate's opening follow from it, but cover, targets, trees and the
    /// watchtower have fixed coordinates: at 26 the north wall would run through the watchtower.
    /// </summary>
    public const float Half = 18f;

    /// <summary>Builds the ground, the walls, the cover, the targets and the trees.</summary>
    public static void Build(GameplayArt art)
    {
        var atmosphere = new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        atmosphere.FogStart = 60f;
        atmosphere.FogEnd = 240f;
        var field = HeightField.Generate(3, new HillSettings { Width = 48, Depth = 48, CellSize = 3f, HillHeight = 0f });
        var ground = Place.Mesh("Ground", TerrainMesh.Build(field, TerrainPalette.Green with { Low = Palette.Grass }).Mesh, Vector3.Zero);
        // One box is enough because the ground is flat. It is 1 m thick and centred at -0.5, which
        // puts its top face at y = 0.
        var floor = ground.AddComponent<BoxCollider>();
        floor.Center = new Vector3(0f, -0.5f, 0f);
        floor.Size = new Vector3(field.SizeX, 1f, field.SizeZ);
        Walls();
        Cover(art);
        // The remainder sets the middle target 2 m further back: (-6, 6), (0, 8) and (6, 6) in x
        // and z.
        for (var i = 0; i < 3; i++) Target($"Target {i + 1}", new Vector3(-6f + 6f * i, 0f, 6f + 2f * (i % 2)));
        for (var i = 0; i < 5; i++) Place.Mesh($"Pine {i + 1}", Trees.Pine(i), new Vector3(-30f + 14f * i, 0f, 52f + 5f * (i % 2)));
        Place.Mesh("Watchtower", Buildings.Watchtower(), new Vector3(-26f, 0f, 26f));
    }

    /// <summary>A wooden crate standing on the ground, solid to walk and shoot against.</summary>
    public static SceneObject Crate(string name, Vector3 at, float size, float yaw = 0f)
    {
        var crate = Place.Mesh(name, Props.Crate(size), at, Euler.ToQuaternion(0f, yaw, 0f));
        var box = crate.AddComponent<BoxCollider>();
        // The crate's origin is at its base, so the box is raised by half its size; a 1.2 m crate
        // is solid from y = 0 to 1.2.
        box.Center = new Vector3(0f, size * 0.5f, 0f);
        box.Size = new Vector3(size);
        return crate;
    }

    private static void Walls()
    {
        var gate = new WallOpening(Half, 8f, 0f, 2.4f);
        Wall("North wall", new Vector3(0f, 0f, Half), 0f, [gate]);
        Wall("South wall", new Vector3(0f, 0f, -Half), 0f, []);
        Wall("East wall", new Vector3(Half, 0f, 0f), 90f, []);
        Wall("West wall", new Vector3(-Half, 0f, 0f), 90f, []);
    }

    private static void Wall(string name, Vector3 at, float yaw, WallOpening[] openings)
    {
        // The extra 0.3 m closes the corners: each wall reaches 18.15 m from its middle, 0.15 m
        // past the line of the wall it meets.
        const float length = 2f * Half + 0.3f;
        var wall = Place.Mesh(name, Buildings.Wall(length, openings: openings), at, Euler.ToQuaternion(0f, yaw, 0f));
        // The solids need the same length and openings as the mesh, or the gate that is seen and
        // the gate that can be walked through would differ. Each solid becomes its own box on the
        // wall object, so it turns with the wall's yaw.
        foreach (var solid in Buildings.WallSolids(length, openings: openings))
        {
            var box = wall.AddComponent<BoxCollider>();
            box.Center = solid.Center;
            box.Size = solid.Size;
        }
    }

    private static void Cover(GameplayArt art)
    {
        Sandbags("Sandbags west", new Vector3(-3f, 0f, -2f), 10f);
        Sandbags("Sandbags east", new Vector3(5f, 0f, 0f), -20f);
        Crate("Crate stack low", new Vector3(-10f, 0f, -4f), 1.2f, 10f);
        Crate("Crate stack side", new Vector3(-11.1f, 0f, -3.4f), 1f, -5f);
        // Its height of 1.2 is the size of the low crate beneath it, so the two numbers must
        // change together.
        Crate("Crate stack top", new Vector3(-10.2f, 1.2f, -4.1f), 0.9f, 30f);
        Blasts.Barrel("Red barrel 1", new Vector3(9f, 0f, 4f), art.Sounds.Explosion, Blasts.Fireball());
        Blasts.Barrel("Red barrel 2", new Vector3(10f, 0f, 5.1f), art.Sounds.Explosion, Blasts.Fireball());
    }

    private static void Sandbags(string name, Vector3 at, float yaw)
    {
        var bags = Place.Mesh(name, Props.Sandbags(), at, Euler.ToQuaternion(0f, yaw, 0f));
        var box = bags.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.4f, 0f);
        box.Size = new Vector3(3f, 0.8f, 0.6f);
    }

    /// <summary>A practice target on a post: a body and a head, each a hit zone on the characters' layer.</summary>
    private static void Target(string name, Vector3 at)
    {
        // The parts below are children placed in the target's own space. The body spans heights
        // 0.875 to 1.625 and the head 1.67 to 1.97, so the two hit zones never overlap, while the
        // post's top at 0.9 ends just inside the body.
        var target = Place.Object(name, at, Euler.ToQuaternion(0f, 180f, 0f));
        var post = new MeshBuilder().Box(new(0f, 0.45f, 0f), new(0.12f, 0.9f, 0.12f), Palette.DarkWood).Box(new(0f, 0.03f, 0f), new(0.6f, 0.06f, 0.6f), Palette.DarkWood);
        Place.Mesh("Post", post.Build("target_post"), Vector3.Zero, parent: target);
        Zone(target, "Body", new Vector3(0f, 1.25f, 0f), new Vector3(0.55f, 0.75f, 0.22f), Palette.Khaki);
        Zone(target, "Head", new Vector3(0f, 1.82f, 0f), new Vector3(0.26f, 0.3f, 0.24f), Palette.Canvas);
    }

    private static void Zone(SceneObject target, string name, Vector3 at, Vector3 size, Color color)
    {
        // The mesh is white so that the colour comes from the material. Each zone has a material
        // of its own, so recolouring one leaves the others alone.
        var mesh = new MeshBuilder().Box(Vector3.Zero, size, Color.White).Build("target_" + name.ToLowerInvariant());
        var part = Place.Mesh(name, mesh, at, parent: target, material: new Material { Color = color });
        part.Layer = Layers.Npcs;
        part.AddComponent<BoxCollider>().Size = size;
        var zone = part.AddComponent<DummyZone>();
        zone.Renderer = part.GetComponent<MeshRenderer>();
        zone.Idle = color;
    }
}
