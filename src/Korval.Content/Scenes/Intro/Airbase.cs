using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.Navigation;
using Korval.Game.Player;

namespace Korval.Content.Scenes.Intro;

/// <summary>
/// The base the helicopter leaves from: an apron the runner crosses, landing pads, a hangar,
/// a watchtower and a turning radar. Everything sits under one object so the intro can put
/// the whole base away once the jumper is out of the door.
/// </summary>
internal static class Airbase
{
    /// <summary>The flight helicopter's pad, on the apron's surface.</summary>
    public static Vector3 Pad => IntroTerrain.BaseCentre + new Vector3(0f, 0.13f, 0f);

    public static SceneObject Build()
    {
        var root = Place.Object("HeliBase", IntroTerrain.BaseCentre);
        // A few centimetres proud of the levelled ground, so the two never fight for the same depth.
        var apron = Place.Mesh("apron", IntroMeshes.Apron, new Vector3(4f, 0.05f, -6f), parent: root);
        var walk = apron.AddComponent<NavGeometry>();
        walk.Mesh = IntroMeshes.Apron;
        walk.Kind = NavGeometryKind.Walkable;
        Place.Mesh("pad", Props.Helipad(8f), Vector3.Zero, parent: root);
        Place.Mesh("second pad", Props.Helipad(8f), new Vector3(-20f, 0f, 4f), parent: root);
        Place.Mesh("parked helicopter", Vehicles.Helicopter(Palette.Khaki.Scale(0.8f)).Body, new Vector3(-20f, 0.13f, 4f), Turn(0.5f), root);
        Place.Mesh("hangar", Buildings.House(new HouseDesign { Width = 16f, Depth = 10f, FloorHeight = 5f, DoorWidth = 6f, DoorHeight = 4f, WallColor = Palette.Concrete }),
            new Vector3(26f, 0f, 12f), Turn(MathF.PI), root);
        Place.Mesh("barracks", Buildings.House(new HouseDesign { Width = 10f, WallColor = Palette.Khaki }), new Vector3(34f, 0f, -8f), Turn(-MathF.PI / 2f), root);
        Place.Mesh("watchtower", Buildings.Watchtower(7f), new Vector3(-26f, 0f, -24f), Turn(0.8f), root);
        Place.Mesh("sandbags", Props.Sandbags(5f), new Vector3(-12f, 0f, -20f), Turn(0.3f), root);
        Place.Mesh("sandbags", Props.Sandbags(4f), new Vector3(14f, 0f, 22f), Turn(-0.2f), root);
        for (var k = 0; k < 4; k++)
            Place.Mesh("crate", Props.Crate(1.1f), new Vector3(12f + k * 1.3f, 0f, -14f + (k % 2) * 0.4f), Turn(k * 0.3f), root);
        for (var k = 0; k < 3; k++) Place.Mesh("barrel", Props.Barrel(), new Vector3(9f, 0f, 8f + k * 0.8f), parent: root);
        for (var k = -3; k <= 3; k++) Place.Mesh("fence", Props.Fence(8f), new Vector3(k * 8f, 0f, -32f), parent: root);
        Radar(root);
        return root;
    }

    private static void Radar(SceneObject root)
    {
        var at = new Vector3(-30f, 0f, 16f);
        Place.Mesh("radar mast", IntroMeshes.RadarMast, at, parent: root);
        var head = Place.Mesh("radar head", IntroMeshes.RadarHead, at + new Vector3(0f, 6.2f, 0f), parent: root);
        head.AddComponent<Rotate>();
    }

    private static Quaternion Turn(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians);
}
