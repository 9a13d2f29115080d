/*
 * Turns the poses of a finished layout into named scene objects under the level's root: Mark makes
 * the containers and has Enemy and Marker fill them, then returns everything in one record.
 */
using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Content.Levels;

/// <summary>Puts empty marker objects where a level's live pieces belong.</summary>
internal static class LevelMarkerPlacer
{
    public static LevelMarkers Mark(LevelLayout layout, SceneObject root)
    {
        var start = Marker("PlayerStart", layout.PlayerStart, root);
        var enemies = Place.Object("Enemies", Vector3.Zero, parent: root);
        // ToList runs the Select here, once; left lazy, each pass over the result would create the
        // objects again. Order follows the layout and names count from 1, so entry 0 becomes
        // EnemySpawn_1.
        var spawns = layout.Enemies.Select((enemy, k) => Enemy(enemy, k, enemies)).ToList();
        var pickups = Place.Object("Pickups", Vector3.Zero, parent: root);
        var spots = layout.Pickups.Select((pickup, k) => new PickupMarker(Marker($"Pickup_{k + 1}", pickup.Pose, pickups), pickup)).ToList();
        var buggy = layout.BuggySpot is { } parked ? Marker("BuggySpot", parked, root) : null;
        // An empty target list makes no container, and the null then yields an empty spot list
        // below.
        var targets = layout.RunOverTargets.Count > 0 ? Place.Object("RunOverTargets", Vector3.Zero, parent: root) : null;
        var targetSpots = targets is null ? [] : layout.RunOverTargets.Select((pose, k) => Marker($"RunOverTarget_{k + 1}", pose, targets)).ToList();
        return new LevelMarkers(layout, root, start, enemies, spawns, pickups, spots, buggy, targets, targetSpots);
    }

    private static EnemyMarker Enemy(EnemyPlacement enemy, int k, SceneObject container)
    {
        var spawn = Marker($"EnemySpawn_{k + 1}", enemy.Spawn, container);
        var waypoints = Place.Object("Waypoints", Vector3.Zero, parent: spawn);
        // The spawn is posed before its waypoints are added beneath it, so each position is set
        // through the Transform after parenting, not passed as Place.Object's offset.
        for (var w = 0; w < enemy.Waypoints.Count; w++)
            Place.Object($"Waypoint_{w + 1}", Vector3.Zero, parent: waypoints).Transform.Position = enemy.Waypoints[w];
        return new EnemyMarker(spawn, waypoints, enemy);
    }

    private static SceneObject Marker(string name, Pose pose, SceneObject parent)
    {
        var marker = Place.Object(name, Vector3.Zero, parent: parent);
        marker.Transform.Position = pose.Position;
        marker.Transform.Rotation = pose.Rotation;
        return marker;
    }
}
