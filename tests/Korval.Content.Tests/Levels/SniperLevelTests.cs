using System.Numerics;
using Korval.Content.Levels;
using Korval.Engine.Core;
using Korval.Engine.Navigation;
using Korval.Engine.Physics;
using Korval.Game.Enemies;

namespace Korval.Content.Tests.Levels;

public sealed class SniperLevelTests
{
    // Beyond the 100 m the soldiers' rifles reach and within the sniper rifle's 300 m.
    [Theory]
    [MemberData(nameof(CampaignLevels.Sniper), MemberType = typeof(CampaignLevels))]
    public void Every_soldier_stands_and_walks_at_a_sniper_range_below_a_raised_start(int level)
    {
        var layout = CampaignLevels.Layouts[level];
        var start = layout.PlayerStart.Position;

        Assert.All(layout.Enemies, enemy => Assert.InRange(Vector3.Distance(start, enemy.Spawn.Position), 100f, 300f));
        Assert.All(layout.Enemies, enemy => Assert.True(start.Y > enemy.Spawn.Position.Y + 3f, $"a soldier at {enemy.Spawn.Position} is not below the start at {start}"));
        Assert.All(layout.Enemies.SelectMany(e => e.Waypoints), w => Assert.InRange(Vector3.Distance(start, w), 100f, 300f));
    }

    // A soldier stops as soon as his path is within the arrival distance of a waypoint; on the
    // way in from the spot before it, the sniper must see him wherever that is.
    [Theory]
    [MemberData(nameof(CampaignLevels.Sniper), MemberType = typeof(CampaignLevels))]
    public void Every_soldier_shows_to_the_sniper_at_his_post_or_where_he_stops_on_his_round(int level)
    {
        using var scene = LevelScene.Load(level);
        var eye = scene.Layout.StartEye;
        bool Seen(Vector3 feet) => LevelScene.FirstHit(eye, feet + new Vector3(0f, LevelLayout.ChestHeight, 0f)) is null;
        // Where a piece stands in the way he walks round it, so that point tells nothing.
        bool Walked(Vector3 feet) => Physics.OverlapSphere(feet + new Vector3(0f, 1f, 0f), 0.4f, includeTriggers: false).Length == 0;
        bool SeenStopping(IReadOnlyList<Vector3> route, int k)
        {
            var before = route[(k + route.Count - 1) % route.Count];
            var length = Vector3.Distance(before, route[k]);
            return Enumerable.Range(0, 4).Select(s => Vector3.Lerp(route[k], before, MathF.Min(1f, s / 3f * TerroristAI.ArrivalDistance / length)))
                .Where(Walked).All(Seen);
        }

        var unseen = scene.Layout.Enemies.Where(e => !Seen(e.Spawn.Position) && !Enumerable.Range(0, e.Waypoints.Count).Any(k => SeenStopping(e.Waypoints, k))).ToList();

        Assert.True(unseen.Count == 0, $"never seen: {string.Join(", ", unseen.Select(e => e.Spawn.Position))}");
    }

    // A sniper level is no shooting gallery: most of its men start out of sight, behind houses,
    // walls and rocks, and show only on their rounds.
    [Theory]
    [MemberData(nameof(CampaignLevels.Sniper), MemberType = typeof(CampaignLevels))]
    public void Most_soldiers_start_out_of_the_sniper_s_sight(int level)
    {
        using var scene = LevelScene.Load(level);
        var eye = scene.Layout.StartEye;
        bool Shows(Vector3 feet) =>
            LevelScene.FirstHit(eye, feet + new Vector3(0f, LevelLayout.ChestHeight, 0f)) is null
            || LevelScene.FirstHit(eye, feet + new Vector3(0f, LevelLayout.HeadHeight, 0f)) is null;

        var inSight = scene.Layout.Enemies.Count(e => Shows(e.Spawn.Position));

        Assert.True(inSight * 3 <= scene.Layout.Enemies.Count, $"{inSight} of {scene.Layout.Enemies.Count} soldiers in sight at the start");
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.Sniper), MemberType = typeof(CampaignLevels))]
    public void Fog_never_hides_a_soldier_from_the_sniper(int level)
    {
        var layout = CampaignLevels.Layouts[level];
        var farthest = layout.Enemies.Max(enemy => Vector3.Distance(layout.PlayerStart.Position, enemy.Spawn.Position));

        // The margin is half as much again: a farthest soldier at 120 m needs fog that ends beyond
        // 180 m.
        Assert.True(layout.Atmosphere.FogEnd > farthest * 1.5f, $"fog closes at {layout.Atmosphere.FogEnd} m, a soldier stands {farthest} m away");
    }

    // The sniper cannot move, so no soldier may walk up to him: the best any path from a
    // soldier's spawn or a spot of his round (an alerted man runs it) towards the nest can do
    // ends at the foot of the crag, well below it.
    [Theory]
    [MemberData(nameof(CampaignLevels.Sniper), MemberType = typeof(CampaignLevels))]
    public void No_soldier_can_walk_up_to_the_sniper_nest(int level)
    {
        using var scene = LevelScene.Load(level);
        Assert.NotNull(NavSurface.Bake());
        var nest = scene.Layout.PlayerStart.Position;
        var faults = new List<string>();

        foreach (var from in scene.Layout.Enemies.SelectMany(e => e.Waypoints.Prepend(e.Spawn.Position)))
        {
            var agent = new SceneObject("Walker").AddComponent<NavAgent>();
            Assert.True(agent.Warp(from), $"no ground under a soldier at {from}");
            agent.Destination = nest;
            var end = agent.HasPath ? agent.Corners[^1] : agent.Transform.Position;
            if (nest.Y - end.Y < 6f) faults.Add($"from {from} a soldier gets to {end}, beside the nest at {nest}");
            SceneObject.Destroy(agent.SceneObject);
        }

        Assert.Empty(faults);
    }
}
