using System.Numerics;
using Korval.Content.Levels;
using Korval.Engine.Core;
using Korval.Engine.Navigation;

namespace Korval.Content.Tests.Levels;

public sealed class SniperLevelTests
{
    [Theory]
    [MemberData(nameof(CampaignLevels.Sniper), MemberType = typeof(CampaignLevels))]
    public void Every_soldier_spawns_between_60_and_150_metres_below_a_raised_start(int level)
    {
        var layout = CampaignLevels.Layouts[level];
        var start = layout.PlayerStart.Position;

        Assert.All(layout.Enemies, enemy => Assert.InRange(Vector3.Distance(start, enemy.Spawn.Position), 60f, 150f));
        Assert.All(layout.Enemies, enemy => Assert.True(start.Y > enemy.Spawn.Position.Y + 3f, $"a soldier at {enemy.Spawn.Position} is not below the start at {start}"));
        Assert.All(layout.Enemies.SelectMany(e => e.Waypoints), w => Assert.InRange(Vector3.Distance(start, w), 60f, 150f));
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.Sniper), MemberType = typeof(CampaignLevels))]
    public void The_sniper_has_a_clear_shot_at_as_many_soldiers_as_the_level_needs_killed(int level)
    {
        using var scene = LevelScene.Load(level);
        var eye = scene.Layout.StartEye;

        var inSight = scene.Layout.Enemies.Count(enemy =>
            LevelScene.FirstHit(eye, enemy.Spawn.Position + new Vector3(0f, LevelLayout.ChestHeight, 0f)) is null);

        Assert.True(inSight >= CampaignLevels.Level(level).getTarget(), $"{inSight} of {scene.Layout.Enemies.Count} soldiers in sight, {CampaignLevels.Level(level).getTarget()} to kill");
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.Sniper), MemberType = typeof(CampaignLevels))]
    public void Fog_never_hides_a_soldier_from_the_sniper(int level)
    {
        var layout = CampaignLevels.Layouts[level];
        var farthest = layout.Enemies.Max(enemy => Vector3.Distance(layout.PlayerStart.Position, enemy.Spawn.Position));

        Assert.True(layout.Atmosphere.FogEnd > farthest * 1.5f, $"fog closes at {layout.Atmosphere.FogEnd} m, a soldier stands {farthest} m away");
    }

    // The sniper cannot move, so no soldier may walk up to him: the best any path from a
    // soldier's spawn towards the nest can do ends at the foot of the crag, well below it.
    [Theory]
    [MemberData(nameof(CampaignLevels.Sniper), MemberType = typeof(CampaignLevels))]
    public void No_soldier_can_walk_up_to_the_sniper_nest(int level)
    {
        using var scene = LevelScene.Load(level);
        Assert.NotNull(NavSurface.Bake());
        var nest = scene.Layout.PlayerStart.Position;
        var faults = new List<string>();

        foreach (var enemy in scene.Layout.Enemies)
        {
            var agent = new SceneObject("Walker").AddComponent<NavAgent>();
            Assert.True(agent.Warp(enemy.Spawn.Position), $"no ground under the soldier at {enemy.Spawn.Position}");
            agent.Destination = nest;
            var end = agent.HasPath ? agent.Corners[^1] : agent.Transform.Position;
            if (nest.Y - end.Y < 6f) faults.Add($"from {enemy.Spawn.Position} a soldier gets to {end}, beside the nest at {nest}");
            SceneObject.Destroy(agent.SceneObject);
        }

        Assert.Empty(faults);
    }
}
