/*
 * Drives a running level to its win or its failure and checks that the outcome is applied a single
 * time. A test starts a PlayRun, acts on it through Kill, TakeDamage or direct manager and
 * controller calls, advances the host, then reads panels, saved values, vibrations and log
 * entries. The third kill on the default level sets the state to Completed at once, but the
 * complete panel and the payment follow three real seconds later, so a test that wants the
 * finished win must advance past that wait first.
 */
using System.Globalization;
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Game.Campaign;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Campaign;

public sealed class LevelOutcomeTests
{
    [Fact]
    public void Target_3_counts_3_2_1_0_and_the_last_kill_opens_3_real_seconds_of_bullet_time_before_the_win()
    {
        using var run = PlayRun.Start();
        // The text is captured before the first kill, which is why three kills yield four entries.
        var counts = new List<string> { run.Scene.TargetTxt.Content };

        for (var i = 0; i < 3; i++)
        {
            run.Kill();
            counts.Add(run.Scene.TargetTxt.Content);
        }

        Assert.Equal(["3", "2", "1", "0"], counts);
        Assert.Equal(GameState.Completed, run.Scene.Manager.gameState);
        Assert.True(run.Scene.Input.bulletTimePress);
        Assert.True(Clock.TimeScale < 1f);
        // The checks at 2.9 and 3.1 seconds bracket the three-second mark. The time scale is below
        // 1 here, so a wait counted in slowed game time would still be running at 3.1 and the
        // panel would stay hidden.
        run.Host.Advance(2.9);
        Assert.False(run.Scene.Complete.SceneObject.ActiveSelf);
        run.Host.Advance(0.2);
        Assert.True(run.Scene.Complete.SceneObject.ActiveSelf);
        Assert.False(run.Scene.Input.bulletTimePress);
    }

    [Fact]
    public void The_win_vibrates_unlocks_and_pays_once_however_many_status_checks_follow()
    {
        using var run = PlayRun.Start(saved: p => p.SetInt(SavedKeys.TotalCash, 15));
        run.Kill(3);
        run.Host.Advance(3.1);

        // Three different routes back into the outcome code are tried after the win: a plain
        // status check, a health change that leaves the player alive, and a second completion
        // report.
        run.Scene.Manager.CheckGameStatus();
        run.Scene.Manager.setPlayerHealth(40f);
        run.Scene.Controller.LevelCompleted();

        // The saved 15 plus one reward of 75 gives 90; a second payment would give 165.
        Assert.Equal(90, run.Prefs.GetInt(SavedKeys.TotalCash));
        Assert.Equal(2, run.Prefs.GetInt(SavedKeys.TotalLevels));
        Assert.Equal(3, run.Prefs.GetInt(SavedKeys.UnLockLevels));
        Assert.Equal(1, run.Host.Device.Vibrations);
        Assert.True(GameplayController.next);
        Assert.Single(run.Host.Logger.Entries, e => e.Message == "LevelCompelte");
    }

    [Fact]
    public void A_fatal_hit_from_30_to_minus_20_with_kills_left_fails_the_level_once()
    {
        using var run = PlayRun.Start();
        run.Kill();
        run.Scene.Rig.Body.HitPoints = 30f;

        // 30 minus 50 leaves -20. The manager keeps that negative figure, while the health bar
        // shows 0, so the two are asserted separately.
        run.Scene.Rig.Body.TakeDamage(50f);
        // The hit has already failed the level, so this extra check and the following frame would
        // expose a second vibration.
        run.Scene.Manager.CheckGameStatus();
        run.Host.Step();

        Assert.Equal(-20f, run.Scene.Manager.playerHealth);
        Assert.Equal(0f, run.Scene.HealthBar.FillAmount);
        Assert.Equal(GameState.Failed, run.Scene.Manager.gameState);
        Assert.True(run.Scene.Failed.SceneObject.ActiveSelf);
        Assert.False(run.Scene.Complete.SceneObject.ActiveSelf);
        Assert.Equal(1, run.Host.Device.Vibrations);
        Assert.Equal(0, run.Prefs.GetInt(SavedKeys.TotalCash));
    }

    // The line is written on every hit, so it is built without a string; its text stays the same.
    [Fact]
    public void A_hit_logs_the_hit_points_left_as_a_fraction_of_full()
    {
        // The expected text has a decimal point, and number formatting follows the current
        // culture, so a culture with a decimal comma would break the match. The finally block puts
        // the old culture back even when the assertion fails.
        var original = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            using var run = PlayRun.Start();

            // Full health is 100, so a hit of 7 leaves 93, logged as the fraction 0.93.
            run.Scene.Rig.Body.TakeDamage(7f);

            Assert.Contains(run.Host.Logger.Entries, e => e.Level == LogLevel.Debug && e.Message == "0.93 Remaining Health");
        }
        finally
        {
            CultureInfo.CurrentCulture = original;
        }
    }

    // The kit calls the player dead below 1 hit point; the level agrees, whatever the hit.
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.95f, true)]
    [InlineData(1f, false)]
    [InlineData(40f, false)]
    public void A_hit_fails_the_level_exactly_when_the_kit_declares_the_player_dead(float left, bool fails)
    {
        using var run = PlayRun.Start();

        // The damage is worked back from the health that should remain: for 0.95 the hit is 99.05,
        // which leaves the player alive by a plain above-zero test but dead by the below-1 rule.
        run.Scene.Rig.Body.TakeDamage(100f - left);
        run.Host.Step();

        Assert.Equal(fails, run.Scene.Rig.Body.IsDead);
        Assert.Equal(fails, run.Scene.Failed.SceneObject.ActiveSelf);
        Assert.Equal(fails ? GameState.Failed : GameState.Gameplay, run.Scene.Manager.gameState);
        // A failed level shows an empty bar even with 0.5 points left, where the plain fraction
        // would be 0.005. The tolerance of 0.0001 absorbs float rounding yet is small enough to
        // tell 0.005 from 0.
        Assert.Equal(fails ? 0f : left / 100f, run.Scene.HealthBar.FillAmount, 0.0001f);
    }

    [Fact]
    public void A_fatal_hit_in_the_bullet_time_after_the_last_kill_completes_the_level_and_pays_once()
    {
        using var run = PlayRun.Start();
        run.Kill(3);

        // The hit exceeds full health, but the third kill has already set the state to Completed,
        // and that decision stands against a later death.
        run.Scene.Rig.Body.TakeDamage(150f);
        run.Host.Advance(3.5);

        Assert.Equal(GameState.Completed, run.Scene.Manager.gameState);
        Assert.True(run.Scene.Complete.SceneObject.ActiveSelf);
        Assert.False(run.Scene.Failed.SceneObject.ActiveSelf);
        Assert.Equal(75, run.Prefs.GetInt(SavedKeys.TotalCash));
        Assert.Equal(1, run.Host.Device.Vibrations);
    }

    [Fact]
    public void Once_the_level_has_failed_a_later_win_report_changes_nothing()
    {
        using var run = PlayRun.Start();
        run.Scene.Rig.Body.TakeDamage(100f);

        // The hit of 100 took health to exactly 0 and failed the level, so this report arrives too
        // late. Had it been accepted, cash would be 75 and TotalLevels 2.
        run.Scene.Controller.LevelCompleted();
        run.Host.Step();

        Assert.False(run.Scene.Complete.SceneObject.ActiveSelf);
        Assert.Equal(0, run.Prefs.GetInt(SavedKeys.TotalCash));
        Assert.Equal(1, run.Prefs.GetInt(SavedKeys.TotalLevels));
        Assert.False(GameplayController.next);
    }

    [Fact]
    public void A_fourth_kill_leaves_the_counter_at_0_and_changes_nothing_else()
    {
        using var run = PlayRun.Start();
        run.Kill(3);
        run.Host.Advance(3.1);

        // The win has been paid by now, so this kill could only push the counter to -1 or pay
        // again; the counter stops at 0 and cash stays at 75.
        run.Kill();

        Assert.Equal("0", run.Scene.TargetTxt.Content);
        Assert.Equal(75, run.Prefs.GetInt(SavedKeys.TotalCash));
        Assert.False(run.Scene.Input.canSlowMotion);
    }

    [Fact]
    public void With_target_0_the_first_kill_completes_without_bullet_time_and_the_win_waits_for_a_status_check()
    {
        // Level indexes start at 0, so a saved TotalLevels of 3 makes index 2 the newest unlocked
        // level.
        using var run = PlayRun.Start(level: 2, saved: p => p.SetInt(SavedKeys.TotalLevels, 3));
        Assert.Equal("0", run.Scene.TargetTxt.Content);

        run.Kill();
        // Four seconds outlast the usual three-second wait, so a panel still hidden afterwards
        // shows that no timer is going to bring it up; the explicit status check below does.
        run.Host.Advance(4);

        Assert.Equal("0", run.Scene.TargetTxt.Content);
        Assert.Equal(GameState.Completed, run.Scene.Manager.gameState);
        Assert.False(run.Scene.Input.bulletTimePress);
        Assert.False(run.Scene.Complete.SceneObject.ActiveSelf);
        run.Scene.Manager.CheckGameStatus();
        Assert.True(run.Scene.Complete.SceneObject.ActiveSelf);
    }

    // The three real seconds run on through a pause; the win they end in is kept for the resume.
    [Theory]
    [InlineData(4.0)]
    [InlineData(0.5)]
    public void Pausing_in_the_closing_bullet_time_still_wins_the_level_once_after_the_resume(double pausedFor)
    {
        using var run = PlayRun.Start();
        run.Kill(3);
        var controller = run.Scene.Controller;

        // GamePause is a toggle: this call pauses and the next one resumes. A pause of 4 seconds
        // outlasts the closing wait, so the win falls due while paused; a pause of 0.5 leaves
        // about 2.5 seconds to run after the resume.
        controller.GamePause();
        run.Host.Advance(pausedFor);
        controller.GamePause();
        run.Host.Advance(3.5);
        // The win is already in place after 3.5 seconds, so this check must neither pay nor log it
        // again.
        run.Scene.Manager.CheckGameStatus();

        Assert.True(run.Scene.Complete.SceneObject.ActiveSelf);
        Assert.Equal(GameState.Completed, run.Scene.Manager.gameState);
        Assert.Equal(75, run.Prefs.GetInt(SavedKeys.TotalCash));
        Assert.Single(run.Host.Logger.Entries, e => e.Message == "LevelCompelte");
    }
}
