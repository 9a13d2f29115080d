/*
 * Checks that the places where bodies stand, namely the player's start, the soldiers' spawns and
 * their waypoints, can be used in the built level. Places lists them from the layout with a label
 * for messages. One test probes the colliders around each point, the other asks the baked
 * navigation surface about it.
 */
using System.Numerics;
using Korval.Content.Levels;
using Korval.Engine.Navigation;
using Korval.Engine.Physics;

namespace Korval.Content.Tests.Levels;

public sealed class LevelGroundTests
{
    [Theory]
    [MemberData(nameof(CampaignLevels.All), MemberType = typeof(CampaignLevels))]
    public void The_start_spawns_and_waypoints_stand_on_the_ground_clear_of_every_structure(int level)
    {
        using var scene = LevelScene.Load(level);
        // Faults are gathered rather than asserted one by one, so a failing level reports all its
        // bad places in one run.
        var faults = new List<string>();

        foreach (var (what, point) in Places(scene.Layout))
        {
            // The ray runs from 30 m above the point to 1 m below it, so a roof overhead is met
            // before the ground and counts as a fault.
            var down = LevelScene.FirstHit(point + new Vector3(0f, 30f, 0f), point - Vector3.UnitY);
            if (down is not { } hit || hit.Collider.SceneObject.Tag != LevelWorld.TerrainTag)
                faults.Add($"{what} at {point}: the first thing above the ground is {down?.Collider.SceneObject.Name ?? "nothing"}");
            else if (MathF.Abs(hit.Point.Y - point.Y) > 0.2f)
                faults.Add($"{what} at {point}: the ground is at {hit.Point.Y}");
            // With a radius of 0.35 m the two spheres cover heights from 0.15 to 0.85 m and from
            // 1.25 to 1.95 m, roughly legs and head.
            foreach (var height in (ReadOnlySpan<float>)[0.5f, 1.6f])
                foreach (var touched in Physics.OverlapSphere(point + new Vector3(0f, height, 0f), 0.35f, includeTriggers: false))
                    if (touched.SceneObject.Tag != LevelWorld.TerrainTag) faults.Add($"{what} at {point}: a body there would stand in {touched.SceneObject.Name}");
        }

        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.All), MemberType = typeof(CampaignLevels))]
    public void The_start_spawns_and_waypoints_lie_on_the_baked_navigation_surface(int level)
    {
        using var scene = LevelScene.Load(level);

        // The surface has to be baked from the loaded level before any position is sampled.
        Assert.NotNull(NavSurface.Bake());

        var off = Places(scene.Layout).Where(p => !NavSurface.SamplePosition(p.Point, 0.5f, NavSurface.WalkableArea, out _)).ToList();
        Assert.Empty(off);
    }

    private static IEnumerable<(string What, Vector3 Point)> Places(LevelLayout layout)
    {
        yield return ("the start", layout.PlayerStart.Position);
        for (var k = 0; k < layout.Enemies.Count; k++)
        {
            yield return ($"soldier {k + 1}", layout.Enemies[k].Spawn.Position);
            foreach (var waypoint in layout.Enemies[k].Waypoints) yield return ($"a waypoint of soldier {k + 1}", waypoint);
        }
    }
}
