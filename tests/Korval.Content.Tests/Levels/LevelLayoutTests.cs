/*
 * Checks the planned campaign layouts as plain data, without building a scene: counts against the
 * campaign's hints, distances between soldiers, waypoints and vehicles, and how difficulty grows
 * from fight to fight. The tests read the shared CampaignLevels.Layouts, where the index is the
 * level number. One test creates the layouts again from the same campaign and compares the two
 * results, and the driving test samples the terrain surface for its slopes.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Levels;

namespace Korval.Content.Tests.Levels;

public sealed class LevelLayoutTests
{
    [Theory]
    [MemberData(nameof(CampaignLevels.All), MemberType = typeof(CampaignLevels))]
    public void Soldiers_and_run_over_targets_are_placed_as_the_campaign_counts_them(int level)
    {
        var layout = CampaignLevels.Layouts[level];
        var hint = CampaignLevels.Hint(level);

        Assert.Equal(hint.Soldiers, layout.Enemies.Count);
        Assert.Equal(hint.RunOvers, layout.RunOverTargets.Count);
        // The comparison works both ways: a driving level without a buggy spot fails, and so does
        // a buggy spot on any other level.
        Assert.Equal(hint.Driving, layout.BuggySpot is not null);
        Assert.Equal(CampaignLevels.Level(level).isSniperLevel, layout.IsSniperLevel);
        Assert.Equal((hint.Terrain, hint.Weather), (layout.Terrain, layout.Weather));
    }

    // A soldier counts a waypoint as reached from 7 m away, so nearer ones would be skipped at once.
    // A sniper's targets walk longer rounds, of up to six spots.
    [Theory]
    [MemberData(nameof(CampaignLevels.All), MemberType = typeof(CampaignLevels))]
    public void Every_soldier_patrols_three_to_five_cover_spots_or_six_on_a_sniper_level_near_his_spawn_and_apart(int level)
    {
        var layout = CampaignLevels.Layouts[level];

        foreach (var enemy in layout.Enemies)
        {
            Assert.InRange(enemy.Waypoints.Count, 3, layout.IsSniperLevel ? 6 : 5);
            Assert.All(enemy.Waypoints, w => Assert.InRange(Vector3.Distance(w, enemy.Spawn.Position), 7f, 70f));
            // Starting b at a + 1 visits each pair once and never compares a waypoint with itself;
            // five waypoints give ten pairs.
            for (var a = 0; a < enemy.Waypoints.Count; a++)
                for (var b = a + 1; b < enemy.Waypoints.Count; b++)
                    Assert.True(Vector3.Distance(enemy.Waypoints[a], enemy.Waypoints[b]) >= 7f, $"waypoints {enemy.Waypoints[a]} and {enemy.Waypoints[b]} are too close");
        }
    }

    [Fact]
    public void Every_pairing_of_behaviours_is_played_somewhere_and_some_soldiers_start_alerted()
    {
        var enemies = CampaignLevels.Layouts.SelectMany(layout => layout.Enemies).ToList();

        // The nested loops form every start and alert combination from the enums themselves, so a
        // newly added value fails here until some soldier in the campaign uses it.
        foreach (var start in Enum.GetValues<PreAlertBehaviour>())
            foreach (var alert in Enum.GetValues<PostAlertBehaviour>())
                Assert.Contains(enemies, e => e.StartBehaviour == start && e.AlertBehaviour == alert);
        Assert.Contains(enemies, e => e.CanAlertOther);
        Assert.Contains(enemies, e => !e.CanAlertOther);
    }

    // Fighting levels only: sniper and driving levels keep their own balance.
    [Fact]
    public void Later_fights_bring_more_hunters_keener_eyes_and_longer_lines_of_fire()
    {
        // The filter keeps campaign order, which the comparisons of neighbours below rely on.
        var fights = CampaignLevels.Layouts.Where(l => !l.IsSniperLevel && l.BuggySpot is null).ToList();
        int Hunters(LevelLayout l) => l.Enemies.Count(e => e.AlertBehaviour == PostAlertBehaviour.Follower);
        float Reach(LevelLayout l) => l.Enemies.Average(e => Vector3.Distance(e.Spawn.Position, l.PlayerStart.Position));

        // Zipping the list with itself shifted by one pairs each fight with the next: A, B, C
        // gives (A, B) and (B, C). Equal numbers of hunters are allowed.
        Assert.All(fights.Zip(fights.Skip(1)), pair => Assert.True(Hunters(pair.Second) >= Hunters(pair.First), $"{pair.Second.Name} has fewer hunters than {pair.First.Name}"));
        // Unlike the hunters, the detection width has to grow strictly at each step; the first
        // enemy stands for his level.
        Assert.All(fights.Zip(fights.Skip(1)), pair => Assert.True(pair.Second.Enemies[0].DetectionSize.X > pair.First.Enemies[0].DetectionSize.X));
        // Reach is averaged per level first, so a level with many soldiers weighs no more than one
        // with few.
        Assert.True(fights.TakeLast(3).Average(Reach) > fights.Take(3).Average(Reach) + 15f);
    }

    [Fact]
    public void The_same_campaign_always_gives_the_same_layouts()
    {
        var again = LevelLayouts.Create(CampaignLevels.Campaign);

        for (var i = 0; i < CampaignLevels.Count; i++)
        {
            var first = CampaignLevels.Layouts[i];
            Assert.Equal(first.Structures, again[i].Structures);
            Assert.Equal(first.Enemies.Select(e => e.Spawn), again[i].Enemies.Select(e => e.Spawn));
            Assert.Equal(first.Enemies.SelectMany(e => e.Waypoints), again[i].Enemies.SelectMany(e => e.Waypoints));
            Assert.Equal(first.Ground.Heights.ToArray(), again[i].Ground.Heights.ToArray());
        }
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.Driving), MemberType = typeof(CampaignLevels))]
    public void Run_over_targets_stand_apart_on_gentle_ground_within_a_drive_of_the_buggy(int level)
    {
        var layout = CampaignLevels.Layouts[level];
        // A driving level without a buggy fails here; otherwise the spot comes back unwrapped for
        // the distances below.
        var buggy = Assert.NotNull(layout.BuggySpot);

        Assert.True(Vector3.Distance(buggy.Position, layout.PlayerStart.Position) < 15f, "the buggy is parked out of the player's reach");
        // No soldier's rifle (100 m) reaches the walk from the start to the buggy.
        foreach (var point in layout.Enemies.SelectMany(e => e.Waypoints.Append(e.Spawn.Position)))
            Assert.True(MathF.Min(Vector3.Distance(point, buggy.Position), Vector3.Distance(point, layout.PlayerStart.Position)) > 100f, $"a soldier comes to {point}");
        foreach (var target in layout.RunOverTargets)
        {
            Assert.InRange(Vector3.Distance(target.Position, buggy.Position), 14f, 140f);
            Assert.InRange(SlopeDegrees(layout, target.Position), 0f, 15f);
            Assert.All(layout.RunOverTargets.Where(t => t != target), other => Assert.True(Vector3.Distance(other.Position, target.Position) >= 14f));
        }
    }

    // The steeper of the two ground slopes across two metres, read off the built surface.
    private static float SlopeDegrees(LevelLayout layout, Vector3 at)
    {
        float H(float x, float z) => TerrainMesh.SurfaceHeight(layout.Ground, x, z);
        // Heights one metre to either side differ over a two-metre run, so halving gives the rise
        // per metre. A difference of 0.4 m becomes 0.2, about 11.3 degrees, and passes the 15
        // degree limit; 0.6 m becomes 0.3, about 16.7 degrees, and fails.
        var dx = MathF.Abs(H(at.X + 1f, at.Z) - H(at.X - 1f, at.Z)) * 0.5f;
        var dz = MathF.Abs(H(at.X, at.Z + 1f) - H(at.X, at.Z - 1f)) * 0.5f;
        return MathF.Atan(MathF.Max(dx, dz)) * 180f / MathF.PI;
    }
}
