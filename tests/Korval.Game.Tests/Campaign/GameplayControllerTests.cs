/*
 * Plays the gameplay scene through PlayRun and checks how GameplayController picks a level,
 * handles winning, pausing and leaving, and what it writes to the saved values. The saved callback
 * runs before the scene starts, so a test can prepare progress or request a launched level there.
 * Scene changes requested by a button are checked after one more step. Ad requests are recorded in
 * order in the scene's Ads list, and GameplayController.next is a static flag that outlives the
 * scene and leads the menu to level selection.
 */
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Scenes;
using Korval.Game.Campaign;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Campaign;

public sealed class GameplayControllerTests
{
    [Fact]
    public void The_stored_level_is_activated_alone_with_the_player_at_its_start_and_its_objective_shown()
    {
        using var run = PlayRun.Start(level: 2, saved: p => p.SetInt("TotalLevels", 3));
        var scene = run.Scene;

        Assert.Equal([false, false, true], scene.LevelRoots.Select(r => r.ActiveSelf));
        // X and Z are compared, while the height is left out.
        Assert.Equal(scene.Starts[2].Position.X, scene.Rig.Player.Transform.Position.X);
        Assert.Equal(scene.Starts[2].Position.Z, scene.Rig.Player.Transform.Position.Z);
        Assert.True(scene.Objective.SceneObject.ActiveSelf);
        Assert.Equal("Walk the road", scene.Objective._objectiveTxt!.Content);
        Assert.Equal("0", scene.Objective._rewardTxt!.Content);
        Assert.Equal("NotDone", run.Prefs.GetString(SavedKeys.Tutorial));
        Assert.True(scene.Stick.IsActivated);
    }

    /// <summary>
    /// The launched level 1 wins over the saved level 0 for this run only. Testing mode is what the
    /// controller reports for such a run, and the saved selection must still be 0 afterwards.
    /// </summary>
    [Fact]
    public void A_launched_level_plays_in_testing_mode_and_leaves_the_saved_level_alone()
    {
        using var run = PlayRun.Start(level: 0, saved: _ => LevelLaunch.Level = 1);

        Assert.True(run.Scene.Controller.Testing);
        Assert.Equal(1, run.Scene.Controller.SelectedLevel);
        Assert.True(run.Scene.LevelRoots[1].ActiveSelf);
        Assert.Equal(0, run.Prefs.GetInt(SavedKeys.SelectedLevel));
    }

    // The mission holds levels 0 to 2; a damaged save can hold anything.
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(999)]
    public void A_stored_level_that_names_no_level_plays_level_0_with_a_warning_and_a_win_unlocks_level_1(int stored)
    {
        using var run = PlayRun.Start(level: stored);
        var scene = run.Scene;

        Assert.Equal(0, scene.Controller.SelectedLevel);
        Assert.True(scene.LevelRoots[0].ActiveSelf);
        Assert.Equal("Clear the yard", scene.Objective._objectiveTxt!.Content);
        // Exactly one warning naming the stored value is expected, and no errors, so the fallback
        // must happen before anything uses the bad number as an index.
        var warning = Assert.Single(run.Host.Logger.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"\"SelectedLevel\" holds {stored}", warning.Message);
        Assert.DoesNotContain(run.Host.Logger.Entries, e => e.Level == LogLevel.Error);
        // Level 0 is won with three kills, and the result is read after 3.1 s because completion
        // follows with a delay. The unlock count then reaches 2, as it does after winning level 0
        // of a fresh campaign, so the win counts for the level played and not for the stored
        // number.
        run.Kill(3);
        run.Host.Advance(3.1);
        Assert.Equal(2, run.Prefs.GetInt(SavedKeys.TotalLevels));
        Assert.Equal(75, run.Prefs.GetInt(SavedKeys.TotalCash));
    }

    /// <summary>
    /// Guards the saved game against launched levels: 15 cash stays 15, the shown reward is 0, the
    /// unlock count stays 1 and the overlay key is not even created.
    /// </summary>
    [Fact]
    public void Winning_a_launched_level_and_continuing_leaves_progress_cash_and_unlocks_alone()
    {
        using var run = PlayRun.Start(level: 0, saved: p =>
        {
            p.SetInt(SavedKeys.TotalCash, 15);
            LevelLaunch.Level = 1;
        });

        run.Kill(2);
        run.Host.Advance(3.1);
        // Read before Continue is pressed, because that leaves the scene for the menu.
        var won = run.Scene.Complete.SceneObject.ActiveSelf;
        run.Scene.Controller.OnContinueePressed();
        run.Host.Step();

        Assert.True(won);
        Assert.Equal("0", run.Scene.Complete.CashReward!.Content);
        Assert.Equal(15, run.Prefs.GetInt(SavedKeys.TotalCash));
        Assert.Equal(1, run.Prefs.GetInt(SavedKeys.TotalLevels));
        Assert.False(run.Prefs.HasKey(SavedKeys.UnLockLevels));
        Assert.Equal(0, run.Prefs.GetInt(SavedKeys.SelectedLevel));
        Assert.Equal("MainMenu", SceneLoader.ActiveName);
    }

    /// <summary>
    /// The time scale is 1 while the objective panel is open, so showing it does not pause the
    /// game.
    /// </summary>
    [Fact]
    public void The_objective_panel_closes_from_its_button_and_the_game_runs_behind_it()
    {
        using var run = PlayRun.Start();
        Assert.Equal(1f, Clock.TimeScale);

        run.Scene.Objective.CloseBtn!.OnClick.Invoke();

        Assert.False(run.Scene.Objective.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Starting_loads_interstitials_then_rewarded_videos_and_hides_the_banner_and_plays_level_music()
    {
        using var run = PlayRun.Start();

        Assert.Equal(["LoadAd", "LoadAd_Rewards", "hideBanner"], run.Scene.Ads);
        Assert.Same(run.Scene.Sounds.ingameMusic, run.Scene.Sounds.audioLoop!.Clip);
        Assert.False(GameplayController.next);
    }

    /// <summary>
    /// GamePause is a toggle: the first and third calls pause, the second resumes. Each pause shows
    /// an interstitial and the banner, and the resume loads both kinds of ad again and hides the
    /// banner. One vibration per call gives 3.
    /// </summary>
    [Fact]
    public void Pause_resume_pause_asks_for_an_interstitial_and_the_banner_on_both_pauses()
    {
        using var run = PlayRun.Start();
        // Drops the three requests made at the start, so the list below holds only what the
        // toggles send.
        run.Scene.Ads.Clear();
        var controller = run.Scene.Controller;

        controller.GamePause();
        var paused = (Clock.TimeScale, run.Scene.Manager.gameState, run.Scene.Pause.SceneObject.ActiveSelf);
        controller.GamePause();
        var resumed = (Clock.TimeScale, run.Scene.Manager.gameState, run.Scene.Pause.SceneObject.ActiveSelf);
        controller.GamePause();

        Assert.Equal((0f, GameState.Paused, true), paused);
        Assert.Equal((1f, GameState.Gameplay, false), resumed);
        Assert.Equal(["ShowAd", "showBanner", "LoadAd", "LoadAd_Rewards", "hideBanner", "ShowAd", "showBanner"], run.Scene.Ads);
        Assert.Equal(3, run.Host.Device.Vibrations);
    }

    // Continue after the newest level moves on; after the last unlocked one it starts over at 0.
    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(1, 2, 0)]
    public void Continue_moves_to_the_next_level_and_returns_to_the_menu_for_level_selection(int selected, int unlocked, int expected)
    {
        // With 2 levels unlocked, level 0 moves on to 1. From level 1 the next would be 2, which
        // is not unlocked, so the selection returns to 0.
        using var run = PlayRun.Start(level: selected, saved: p => p.SetInt(SavedKeys.TotalLevels, unlocked));

        run.Scene.Controller.OnContinueePressed();
        run.Host.Step();

        Assert.Equal(expected, run.Prefs.GetInt(SavedKeys.SelectedLevel));
        Assert.True(GameplayController.next);
        Assert.Equal("MainMenu", SceneLoader.ActiveName);
    }

    [Fact]
    public void Home_after_a_win_keeps_the_way_to_level_selection_and_replay_restarts_the_same_level_afresh()
    {
        using var run = PlayRun.Start();
        run.Scene.Controller.LevelCompleted();

        run.Scene.Controller.OnReplayPressed();
        run.Host.Step();
        // Taken before the flag is changed below. Replay reloads the same scene with the same
        // level and with next cleared.
        var replayed = (SceneLoader.ActiveName, GameplayController.next, run.Prefs.GetInt(SavedKeys.SelectedLevel));
        GameplayController.next = true;
        // The replay loaded a new scene, so the live controller is looked up again instead of
        // using the one in run.Scene. Going home must leave the flag as it finds it.
        SceneObject.FindFirst<GameplayController>()!.OnHomePressed();
        run.Host.Step();

        Assert.Equal(("KorvalGame", false, 0), replayed);
        Assert.Equal("MainMenu", SceneLoader.ActiveName);
        Assert.True(GameplayController.next);
    }

    [Fact]
    public void Pausing_frees_the_desktop_pointer_resuming_takes_it_back_and_a_level_end_frees_it()
    {
        using var run = PlayRun.Start();
        var input = run.Host.Input;
        // Set by hand so that the first pause has a capture to release.
        input.WantsPointerCapture = true;

        run.Scene.Controller.GamePause();
        var paused = input.WantsPointerCapture;
        run.Scene.Controller.GamePause();
        var resumed = input.WantsPointerCapture;
        // The level ends while the pointer is captured again after the resume, so the last check
        // sees a real release and not one left over from the pause.
        run.Scene.Controller.LevelFailed();

        Assert.False(paused);
        Assert.True(resumed);
        Assert.False(input.WantsPointerCapture);
    }
}
