/*
 * Covers the driving levels, where figures are run over with a buggy, and how the player is
 * offered that buggy and loses it again. A level can complete in two ways: the run-over count
 * equals the level's entry, or the last figure is removed, which happens 2 seconds after it is
 * hit. Tests therefore choose the level and the number of figures so that the way under test can
 * be told apart, and advance time when removal matters. The saved reward, the vibrations and the
 * log show that completing both ways still counts as one win.
 */
using Korval.Engine.Animation;
using Korval.Game.Campaign;
using Korval.Game.Tests.Fixtures;
using Korval.Kits.Vehicles;

namespace Korval.Game.Tests.Campaign;

public sealed class PlayerCollisionDetectionTests
{
    /// <summary>
    /// The count must match exactly: level 6 completes at 2 but not at 1 or 3. A level of -1 gives
    /// false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(6, 1, false)]
    [InlineData(6, 2, true)]
    [InlineData(6, 3, false)]
    [InlineData(0, 1, true)]
    [InlineData(13, 15, true)]
    [InlineData(14, 1, false)]
    [InlineData(-1, 1, false)]
    public void A_run_over_count_completes_a_level_only_when_it_equals_the_levels_entry(int level, int runOvers, bool completes) =>
        Assert.Equal(completes, PlayerCollisionDetection.CompletesLevel(level, runOvers));

    [Fact]
    public void Level_6_completes_on_its_second_run_over_and_a_third_pays_nothing_more()
    {
        // With four figures and three run-overs one is left standing, so completion here must come
        // from the count and not from the removal of the last figure.
        using var run = DrivingRun.Start(level: 6, targets: 4);

        run.RunOver(0);
        var afterFirst = Completed(run);
        run.RunOver(1);
        var afterSecond = Completed(run);
        run.RunOver(2);

        Assert.False(afterFirst);
        Assert.True(afterSecond);
        Assert.Equal(DrivingRun.Reward, run.Prefs.GetInt(SavedKeys.TotalCash));
        Assert.Equal(1, run.Host.Device.Vibrations);
    }

    [Fact]
    public void A_run_over_figure_stops_counting_falls_dead_and_is_removed_2_s_later()
    {
        using var run = DrivingRun.Start(level: 6, targets: 2);
        var figure = run.Targets[0];

        run.RunOver(0);
        // Hitting the same figure again must add nothing, since its collider went off at the first
        // hit. Level 6 needs two run-overs, so a double count would complete it.
        run.RunOver(0);
        run.Host.Advance(1.8);
        var early = figure.IsDestroyed;
        run.Host.Advance(0.3);

        Assert.False(Completed(run));
        // The removed figure can still be inspected because the test holds its own reference to
        // it.
        Assert.False(figure.GetComponent<Engine.Physics.BoxCollider>()!.Enabled);
        Assert.True(figure.Transform.GetChild(0).SceneObject.GetComponent<Animator>()!.IsInState(PlayerCollisionDetection.DeadState));
        Assert.False(early);
        Assert.True(figure.IsDestroyed);
        Assert.Equal((1, 0), (run.Prefs.GetInt(SavedKeys.EnimiHealthDead), run.Prefs.GetInt(SavedKeys.DeadEnimies)));
    }

    [Fact]
    public void Walking_into_a_figure_counts_nothing()
    {
        // Level 0 completes on a single run-over, so even one contact wrongly counted would bring
        // up the panel.
        using var run = DrivingRun.Start(level: 0, targets: 2);
        var figure = run.Targets[0];

        // The figure is moved onto the player, half a unit ahead, and five frames give the physics
        // time to notice the contact.
        figure.Transform.Position = run.Player.Position + new System.Numerics.Vector3(0f, 0f, 0.5f);
        run.Host.Step(5);

        Assert.True(figure.GetComponent<Engine.Physics.BoxCollider>()!.Enabled);
        Assert.False(Completed(run));
    }

    // Level 20 has no entry in the table: only the last figure's removal completes it.
    [Theory]
    [InlineData(14)]
    [InlineData(20)]
    public void A_level_without_a_count_completes_once_its_last_figure_is_removed(int level)
    {
        using var run = DrivingRun.Start(level, targets: 2);
        var counter = run.Buggy.SceneObject.GetComponent<PlayerCollisionDetection>()!;
        var atStart = counter.COunter;

        run.RunOver(0);
        run.RunOver(1);
        // Both figures have been hit but are still in the scene, so the counter stays at 2; it
        // falls when figures are removed, not when they are hit.
        var atRunOver = (Completed(run), counter.COunter);
        run.Host.Advance(2.1);

        Assert.Equal(2, atStart);
        Assert.Equal((false, 2), atRunOver);
        Assert.Equal(0, counter.COunter);
        Assert.True(Completed(run));
        Assert.Equal(DrivingRun.Reward, run.Prefs.GetInt(SavedKeys.TotalCash));
    }

    // Level 6 needs two run-overs; a level without an entry needs every figure.
    [Theory]
    [InlineData(6, 4, new[] { "2", "1", "0", "0" })]
    [InlineData(14, 3, new[] { "3", "2", "1", "0" })]
    public void The_target_counter_shows_the_run_overs_still_needed_whatever_the_soldiers_do(int level, int figures, string[] shown)
    {
        using var run = DrivingRun.Start(level, targets: figures);
        var seen = new List<string> { run.Play.TargetTxt.Content };

        // A soldier's kill is reported first. It must leave the display alone, so the first
        // run-over still takes level 6 from 2 to 1.
        GameManager.instance!.updateTerroristKills();
        // The first text is read before any run-over, so there is one fewer run-over than expected
        // texts. Level 6's third one leaves the display at 0 rather than -1.
        for (var i = 0; i < shown.Length - 1; i++)
        {
            run.RunOver(i);
            seen.Add(run.Play.TargetTxt.Content);
        }

        Assert.Equal(shown, seen);
    }

    [Fact]
    public void Running_over_every_figure_completes_twice_over_and_credits_the_reward_once()
    {
        using var run = DrivingRun.Start(level: 1, targets: 2);

        run.RunOver(0);
        run.RunOver(1);
        // The count has already completed the level here; the advance then removes the last figure
        // and triggers the second completion, which must not pay again.
        var atCount = Completed(run);
        run.Host.Advance(2.1);

        Assert.True(atCount);
        Assert.All(run.Targets, t => Assert.True(t.IsDestroyed));
        Assert.Equal(DrivingRun.Reward, run.Prefs.GetInt(SavedKeys.TotalCash));
        Assert.Equal(1, run.Host.Device.Vibrations);
        Assert.Single(run.Host.Logger.Entries, e => e.Message == "LevelCompelte");
    }

    [Fact]
    public void Walking_up_to_the_buggy_and_away_hands_it_over_and_takes_it_back()
    {
        using var run = DrivingRun.Start();
        var exit = run.Buggy.Transform.GetChild(0);

        run.WalkUp();
        // Both tuples copy the state while the player stands beside the buggy, because WalkAway
        // reverses it.
        var near = (run.Prefs.GetInt(SavedKeys.Buggy), run.Buggy.Tag, run.Controls.EnableRova!.ActiveSelf, run.Controls.buggy);
        var handed = (VehicleDirector.Instance!.ActivePlayerVehicle, run.CarCamera.Target, run.Controls.playerNewPosition!.Transform.Position);
        run.WalkAway();

        Assert.Equal((1, "Player", true, true), near);
        // The buggy's first child marks the exit, and playerNewPosition is placed there while the
        // player is near. Walking away sets it back to zero.
        Assert.Equal((run.Buggy, run.Buggy, exit.Position), handed);
        Assert.Equal((0, "Buggy", false, false), (run.Prefs.GetInt(SavedKeys.Buggy), run.Buggy.Tag, run.Controls.EnableRova.ActiveSelf, run.Controls.buggy));
        Assert.Equal(DrivingRun.ExitName, run.Prefs.GetString(SavedKeys.PositionName));
        Assert.Null(VehicleDirector.Instance.ActivePlayerVehicle);
        Assert.Null(run.CarCamera.Target);
        Assert.Equal(System.Numerics.Vector3.Zero, run.Controls.playerNewPosition.Transform.Position);
        // Only the buggy's tag is swapped; the player's own tag stays as it was.
        Assert.Equal("Player", run.Play.Rig.Player.Tag);
    }

    [Fact]
    public void After_a_ride_the_player_must_walk_away_and_back_before_the_buggy_can_be_entered_again()
    {
        using var run = DrivingRun.Start();
        run.WalkUp();
        run.Controls.EnableRovaControls();
        run.Host.Step(3);
        run.Controls.DisableRovaControls();
        run.Host.Step(3);
        // The ride ends with the player still beside the buggy, so it keeps the Player tag but its
        // enter button stays hidden. Leaving its reach and returning is what offers it again.
        var besideAfterRide = (run.Buggy.Tag, run.Controls.EnableRova!.ActiveSelf);

        run.WalkAway();
        run.WalkUp();

        Assert.Equal(("Player", false), besideAfterRide);
        Assert.Equal(("Player", true), (run.Buggy.Tag, run.Controls.EnableRova.ActiveSelf));
        Assert.Equal(1, run.Prefs.GetInt(SavedKeys.Buggy));
    }

    /// <summary>
    /// Completion is read from the panel, so it reflects what the player would see rather than an
    /// internal count.
    /// </summary>
    private static bool Completed(DrivingRun run) => run.Play.Complete.SceneObject.ActiveSelf;
}
