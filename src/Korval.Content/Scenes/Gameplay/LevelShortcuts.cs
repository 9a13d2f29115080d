using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Levels;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Game.Ambience;
using Korval.Game.Player;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// The shortcuts of the town at the end of the road (level 3): a pair of teleport pads, one beside
/// the player's start and one at the mouth of the town's street, and a climb over the first
/// compound wall met on the street, armed once the player has come to its foot.
/// </summary>
internal static class LevelShortcuts
{
    private const int Level = 2;
    private const int StartPadId = 1;
    private const int TownPadId = 2;
    private const int OverWallId = 3;

    // How far from its pad a teleport point stands, towards the track, so an arrival never lands back on a pad.
    private const float StepOff = 3f;

    private static readonly Vector2 _startPad = new(7.5f, -64f);
    private static readonly Vector2 _townPad = new(4.5f, -27f);
    private static readonly Vector3 _padTrigger = new(2.4f, 1f, 2.4f);

    public static void Add(LevelMarkers level)
    {
        if (level.Layout.Index != Level) return;
        var root = Place.Object("Shortcuts", Vector3.Zero, parent: level.Root);
        Pad("Start pad", _startPad, StartPadId, TownPadId, level.Layout, root);
        Pad("Town pad", _townPad, TownPadId, StartPadId, level.Layout, root);
        Climb(ClimbWall(level.Layout), level.Layout, root);
    }

    // The compound wall nearest the middle of the town.
    private static Pose ClimbWall(LevelLayout layout) =>
        layout.Structures.Where(s => s.Kind == StructureKind.Wall).MinBy(s => s.Pose.Position.LengthSquared()).Pose;

    // The point stands StepOff short of the pad along -x, where the track runs; the trigger and the disc sit on the pad.
    private static void Pad(string name, Vector2 pad, int id, int target, LevelLayout layout, SceneObject root)
    {
        var point = Place.Object(name, Ground(layout, pad.X - StepOff, pad.Y), parent: root);
        var trigger = Teleport(point, id, target);
        var onPad = Ground(layout, pad.X, pad.Y) - point.Transform.Position;
        trigger.Center = onPad + new Vector3(0f, _padTrigger.Y * 0.5f, 0f);
        trigger.Size = _padTrigger;
        Place.Mesh("disc", Props.TeleportPad(), onPad, parent: point);
    }

    // Coming to the wall's foot arms a hold against its face that lifts the player over to the far side.
    private static void Climb(Pose wall, LevelLayout layout, SceneObject root)
    {
        var climb = Place.Object("Wall climb", wall.Position, wall.Rotation, root);
        var foot = climb.AddComponent<BoxCollider>();
        foot.IsTrigger = true;
        foot.Center = new Vector3(0f, 1f, 2f);
        foot.Size = new Vector3(3f, 2f, 1.4f);
        var hold = Place.Object("Hold", Vector3.Zero, parent: climb).AddComponent<BoxCollider>();
        hold.IsTrigger = true;
        hold.Center = new Vector3(0f, 1f, 0.55f);
        hold.Size = new Vector3(2.6f, 2f, 0.5f);
        hold.Enabled = false;
        hold.SceneObject.AddComponent<APETeleport>().targetID = OverWallId;
        climb.AddComponent<EdgeClimbTriggerActivate>().triggerToActivate = hold;
        var behind = wall.Position - wall.Forward * 2f;
        var over = Place.Object("Over the wall", Ground(layout, behind.X, behind.Z), parent: root);
        over.Tag = APETeleport.PointTag;
        over.AddComponent<APETeleport>().teleportID = OverWallId;
    }

    private static BoxCollider Teleport(SceneObject point, int id, int target)
    {
        point.Tag = APETeleport.PointTag;
        var trigger = point.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        var teleport = point.AddComponent<APETeleport>();
        teleport.teleportID = id;
        teleport.targetID = target;
        return trigger;
    }

    private static Vector3 Ground(LevelLayout layout, float x, float z) => new(x, TerrainMesh.SurfaceHeight(layout.Ground, x, z), z);
}
