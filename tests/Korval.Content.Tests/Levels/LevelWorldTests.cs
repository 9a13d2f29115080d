/*
 * Builds each campaign level in a headless scene and checks the result against its layout and
 * against what play needs. One test counts triangles and shared meshes, another compares the
 * markers with the layout's places, and the last two probe the houses, first with rays and then on
 * the baked navigation surface. Every test loads and disposes its own scene, and Houses and
 * AssertAt serve several checks.
 */
using System.Numerics;
using Korval.Content.Levels;
using Korval.Engine.Core;
using Korval.Engine.Navigation;
using Korval.Engine.Rendering;

namespace Korval.Content.Tests.Levels;

public sealed class LevelWorldTests
{
    // What a software renderer draws at a steady rate: the ground and the whole level.
    private const int GroundBudget = 18_000;
    private const int LevelBudget = 40_000;

    [Theory]
    [MemberData(nameof(CampaignLevels.All), MemberType = typeof(CampaignLevels))]
    public void A_level_keeps_to_its_triangle_budget_and_shares_its_meshes_and_material(int level)
    {
        using var scene = LevelScene.Load(level);
        var renderers = scene.Markers.Root.GetComponentsInChildren<MeshRenderer>();
        // Single throws unless exactly one renderer carries the terrain tag, so the split into
        // ground and pieces is unambiguous.
        var ground = renderers.Single(r => r.SceneObject.Tag == LevelWorld.TerrainTag);
        var pieces = renderers.Where(r => r != ground).ToList();

        Assert.InRange(ground.Mesh!.TriangleCount, 1, GroundBudget);
        Assert.InRange(renderers.Sum(r => r.Mesh!.TriangleCount), 1, LevelBudget);
        Assert.Single(pieces.Select(r => r.Material).Distinct());
        // On average a mesh has to serve more than two pieces: 10 distinct meshes need at least 21
        // pieces.
        Assert.True(pieces.Select(r => r.Mesh).Distinct().Count() * 2 < pieces.Count, "equal pieces should draw one shared mesh");
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.All), MemberType = typeof(CampaignLevels))]
    public void The_markers_hold_the_layouts_places_in_order(int level)
    {
        using var scene = LevelScene.Load(level);
        var markers = scene.Markers;
        var layout = markers.Layout;

        AssertAt(layout.PlayerStart, markers.PlayerStart.Transform);
        // Checked before the loop, which fetches children by the layout's index.
        Assert.Equal(layout.Enemies.Count, markers.Enemies.Transform.ChildCount);
        for (var k = 0; k < layout.Enemies.Count; k++)
        {
            var marker = markers.EnemySpawns[k];
            Assert.Same(layout.Enemies[k], marker.Placement);
            Assert.Same(markers.Enemies.Transform.GetChild(k).SceneObject, marker.Spawn);
            Assert.Equal($"EnemySpawn_{k + 1}", marker.Spawn.Name);
            AssertAt(layout.Enemies[k].Spawn, marker.Spawn.Transform);
            Assert.Same(marker.Spawn.Transform.Find("Waypoints")?.SceneObject, marker.Waypoints);
            var route = Enumerable.Range(0, marker.Waypoints.Transform.ChildCount).Select(w => marker.Waypoints.Transform.GetChild(w).Position);
            Assert.All(route.Zip(layout.Enemies[k].Waypoints), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-3f));
            // Zip stops at the shorter sequence, so the distance check alone would pass with
            // waypoints missing or left over; the equal count closes that gap.
            Assert.Equal(layout.Enemies[k].Waypoints.Count, marker.Waypoints.Transform.ChildCount);
        }
        Assert.Equal(layout.Pickups.Count, markers.PickupSpots.Count);
        Assert.All(markers.PickupSpots, spot => AssertAt(spot.Placement.Pose, spot.Spot.Transform));
        Assert.Equal(layout.BuggySpot is null, markers.BuggySpot is null);
        Assert.Equal(layout.RunOverTargets.Count, markers.RunOverSpots.Count);
        Assert.All(markers.RunOverSpots.Zip(layout.RunOverTargets), pair => AssertAt(pair.Second, pair.First.Transform));
    }

    // Rays from inside each house out through the middle of its front wall, and half a metre up
    // two metres beside that: the doorway lets a body out, the wall beside it does not.
    [Theory]
    [MemberData(nameof(CampaignLevels.All), MemberType = typeof(CampaignLevels))]
    public void Every_house_door_is_open_and_the_wall_beside_it_is_solid(int level)
    {
        using var scene = LevelScene.Load(level);
        var houses = Houses(scene);

        // Without this, a level in which no house is found would pass the loop below untested.
        Assert.NotEmpty(houses);
        foreach (var house in houses)
        {
            var t = house.Transform;
            // The points are in the house's own space, with the front along +Z, so the ray follows
            // the house's rotation. Only a hit on the house itself counts as a shut door; nothing
            // hit, or some other object outside, passes.
            var door = LevelScene.FirstHit(t.TransformPoint(new(0f, 1f, 0f)), t.TransformPoint(new(0f, 1f, 6f)));
            Assert.False(door is { } hit && hit.Collider.Transform.IsChildOf(t), $"{house.Name}: the doorway is shut");
            // Here the first thing hit has to belong to the house, so a miss fails as well.
            var wall = LevelScene.FirstHit(t.TransformPoint(new(2f, 0.5f, 0f)), t.TransformPoint(new(2f, 0.5f, 6f)));
            Assert.True(wall is { } blocked && blocked.Collider.Transform.IsChildOf(t), $"{house.Name}: the wall beside the door lets a body through");
        }
    }

    // From the middle of each house straight out of its door to the doorstep beyond.
    [Theory]
    [MemberData(nameof(CampaignLevels.All), MemberType = typeof(CampaignLevels))]
    public void A_soldier_can_walk_out_of_every_house_through_its_door(int level)
    {
        using var scene = LevelScene.Load(level);
        // The surface is baked from the loaded level, so this has to come after Load and before
        // the first sample.
        NavSurface.Bake();

        foreach (var house in Houses(scene))
        {
            // Half-metre steps add up exactly in floating point, so the loop takes 11 samples and
            // includes 5 m. The 0.15 m search radius is smaller than the step, so a gap at one
            // point cannot borrow ground from the next.
            for (var z = 0f; z <= 5f; z += 0.5f)
                Assert.True(NavSurface.SamplePosition(house.Transform.TransformPoint(new(0f, 0f, z)), 0.15f, NavSurface.WalkableArea, out _),
                    $"{house.Name}: no way on {z} m out from its middle");
        }
    }

    /// <summary>
    /// Only objects that carry a mesh renderer themselves are considered, and the name prefix picks
    /// out the houses.
    /// </summary>
    private static List<SceneObject> Houses(LevelScene scene) =>
        [.. scene.Markers.Root.GetComponentsInChildren<MeshRenderer>().Select(r => r.SceneObject).Where(o => o.Name.StartsWith("House_", StringComparison.Ordinal))];

    private static void AssertAt(Pose pose, Transform transform)
    {
        Assert.True(Vector3.Distance(pose.Position, transform.Position) < 1e-3f, $"{transform.SceneObject.Name} is at {transform.Position}, not {pose.Position}");
        // The absolute value accepts q and -q as the same facing. A limit of 0.9999 allows a turn
        // of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(pose.Rotation, transform.Rotation)) > 0.9999f, $"{transform.SceneObject.Name} faces the wrong way");
    }
}
