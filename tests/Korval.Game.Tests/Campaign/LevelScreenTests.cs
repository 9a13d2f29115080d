/*
 * Checks what the end-of-level and pause screens show, request and save, and when. The end screens
 * are reached through the controller or a fatal hit and then paced by host time, with ads due at 2
 * seconds and buttons at 4, so tests read values just before and just after those marks. Ad
 * requests gather in one list on the scene, which tests clear or skip into to isolate those of the
 * screen under test. Navigation tests call a button handler, step a frame so the scene change
 * takes place, and then read the saved selection and the active scene.
 */
using Korval.Engine.Core;
using Korval.Engine.Scenes;
using Korval.Game.Campaign;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Campaign;

public sealed class LevelScreenTests
{
    [Fact]
    public void The_complete_screen_asks_for_ads_at_2_seconds_and_shows_its_buttons_with_the_reward_sound_at_4()
    {
        // Music off keeps the level music and the jingle silent, so only the reward sound is heard.
        using var run = PlayRun.Start(saved: p => p.SetInt(SavedKeys.IsMusicOn, 1));
        run.Scene.Controller.LevelCompleted();
        // Starting the level and completing it may already have added requests; clearing here
        // leaves those the screen makes while it is timed.
        run.Scene.Ads.Clear();
        var screen = run.Scene.Complete;

        // The advances add up to 1.95, 2.05, 3.85 and 4.05 seconds, one reading on either side of
        // both marks.
        run.Host.Advance(1.95);
        var early = run.Scene.Ads.Count;
        run.Host.Advance(0.1);
        // ToList takes a copy, because the scene's own list goes on growing during the later
        // advances.
        var atTwo = run.Scene.Ads.ToList();
        run.Host.Advance(1.8);
        var buttonsBefore = screen.Button1!.ActiveSelf;
        var soundBefore = Audio.Audible();
        run.Host.Advance(0.2);

        Assert.Equal("75", screen.CashReward!.Content);
        Assert.Equal(0, early);
        Assert.Equal(["ShowAd", "showBanner"], atTwo);
        Assert.False(buttonsBefore);
        Assert.True(screen.Button1.ActiveSelf && screen.Button2!.ActiveSelf);
        Assert.False(soundBefore);
        Assert.True(Audio.Audible());
    }

    [Fact]
    public void The_complete_screen_after_a_scripted_scene_asks_for_an_interstitial_alone_at_2_seconds_and_shows_its_buttons_at_4()
    {
        using var run = PlayRun.Start(saved: p => p.SetInt(SavedKeys.IsMusicOn, 1));
        var screen = run.Scene.SceneComplete;
        // This has to come before LevelCompleted, since it decides that the win opens
        // SceneComplete instead of the ordinary Complete panel.
        run.Scene.Controller.EndAfterScriptedScene();
        run.Scene.Controller.LevelCompleted();
        run.Scene.Ads.Clear();

        run.Host.Advance(2.05);
        var atTwo = run.Scene.Ads.ToList();
        run.Host.Advance(1.8);
        var buttonsBefore = screen.Button1!.ActiveSelf;
        run.Host.Advance(0.2);

        Assert.False(run.Scene.Complete.SceneObject.ActiveSelf);
        Assert.Equal("75", screen.CashReward!.Content);
        Assert.Equal(["ShowAd"], atTwo);
        Assert.False(buttonsBefore);
        Assert.True(screen.Button1.ActiveSelf && screen.Button2!.ActiveSelf);
        Assert.True(Audio.Audible());
    }

    // Continue moves on from the level played and wraps to 0 past the newest unlocked one.
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(2, 3, 0)]
    [InlineData(0, 1, 0)]
    public void The_scripted_continue_moves_on_and_reloads_the_gameplay_scene_directly(int selected, int unlocked, int expected)
    {
        // With three levels unlocked the newest index is 2: from 0 the next is 1, while from 2 the
        // next would be 3, so it wraps to 0. With one level unlocked, going on from 0 wraps
        // straight back to 0.
        using var run = PlayRun.Start(level: selected, saved: p => p.SetInt(SavedKeys.TotalLevels, unlocked));

        run.Scene.SceneCompleteButtons.Continue();
        run.Host.Step();

        Assert.Equal(expected, run.Prefs.GetInt(SavedKeys.SelectedLevel));
        Assert.Equal("KorvalGame", SceneLoader.ActiveName);
        // The controller is looked up again because the reload built a new scene, and the one held
        // by run.Scene belongs to the scene before it.
        Assert.Equal(expected, SceneObject.FindFirst<GameplayController>()!.SelectedLevel);
        // The journal records scene builds, so the absence of this entry shows that the reload did
        // not pass through the menu.
        Assert.DoesNotContain("build MainMenu", run.Journal);
    }

    [Fact]
    public void The_scripted_home_unlocks_the_next_level_without_paying_and_leads_to_level_selection()
    {
        using var run = PlayRun.Start(saved: p => p.SetInt(SavedKeys.TotalCash, 15));

        // The saved 15 must come through unchanged, since this route records the unlock without
        // going through the paid win.
        run.Scene.SceneCompleteButtons.OnHomePressed();
        run.Host.Step();

        Assert.Equal((2, 3), (run.Prefs.GetInt(SavedKeys.TotalLevels), run.Prefs.GetInt(SavedKeys.UnLockLevels)));
        Assert.Equal(15, run.Prefs.GetInt(SavedKeys.TotalCash));
        Assert.True(GameplayController.next);
        Assert.Equal("MainMenu", SceneLoader.ActiveName);
    }

    [Fact]
    public void A_self_removal_timer_removes_its_object_its_seconds_of_game_time_after_it_first_comes_up()
    {
        using var run = PlayRun.Start();
        var shortLived = new SceneObject("Flash");
        // The object is switched off before the timer is added, so the countdown cannot begin yet.
        // The 3 seconds that follow are twice the 1.5-second lifetime and still leave the object
        // in place.
        shortLived.SetActive(false);
        shortLived.AddComponent<destroyedTimer>()._timeToDestroy = 1.5f;
        run.Host.Advance(3);
        Assert.False(shortLived.IsDestroyed);

        shortLived.SetActive(true);
        // Counted from the activation, the readings fall at 1.4 and 1.6 seconds, either side of
        // 1.5.
        run.Host.Advance(1.4);
        var early = shortLived.IsDestroyed;
        run.Host.Advance(0.2);

        Assert.False(early);
        Assert.True(shortLived.IsDestroyed);
        Assert.Equal(2f, new destroyedTimer()._timeToDestroy);
    }

    [Fact]
    public void The_complete_screen_paces_itself_once_per_scene_even_when_shown_again()
    {
        using var run = PlayRun.Start();
        run.Scene.Controller.LevelCompleted();
        run.Host.Advance(4.1);
        // The first showing has made its requests by 4.1 seconds; with the list emptied, anything
        // found at the end must come from the second showing.
        run.Scene.Ads.Clear();

        run.Scene.Complete.SceneObject.SetActive(false);
        run.Scene.Complete.SceneObject.SetActive(true);
        run.Host.Advance(4.1);

        Assert.Empty(run.Scene.Ads);
    }

    [Theory]
    [InlineData(75, "37")]
    [InlineData(0, "0")]
    [InlineData(1, "0")]
    public void The_failed_screen_shows_half_the_reward_rounded_down_and_credits_nothing(int reward, string shown)
    {
        using var run = PlayRun.Start();
        // The reward is changed before the fatal hit, because the failed screen computes its half
        // when it comes up. Integer division drops the remainder: 75 gives 37 and 1 gives 0.
        run.Scene.Mission.Levels[0].reward = reward;

        run.Scene.Rig.Body.TakeDamage(100f);
        run.Host.Advance(4.1);

        Assert.Equal(shown, run.Scene.Failed.CashReward!.Content);
        Assert.Equal(0, run.Prefs.GetInt(SavedKeys.TotalCash));
        // Three requests are already in the list before the failed screen adds its own, so they
        // are skipped rather than cleared.
        Assert.Equal(["ShowAd", "showBanner"], run.Scene.Ads.Skip(3));
        Assert.True(run.Scene.Failed.Button1!.ActiveSelf);
    }

    [Fact]
    public void A_level_started_directly_shows_half_its_own_reward_whatever_the_saved_selection()
    {
        // Testing and SelectedLevel are set while the scene is being prepared, so the level starts
        // with them in place.
        using var run = PlayRun.Start(more: scene =>
        {
            scene.Controller.Testing = true;
            scene.Controller.SelectedLevel = 1;
        });
        // The two rewards differ so that the label reveals which level was read: level 1 gives
        // 300, level 0 would give 50.
        run.Scene.Mission.Levels[0].reward = 100;
        run.Scene.Mission.Levels[1].reward = 600;

        run.Scene.Rig.Body.TakeDamage(100f);
        run.Host.Advance(4.1);

        Assert.Equal("300", run.Scene.Failed.CashReward!.Content);
    }

    [Fact]
    public void The_first_pause_creates_sensitivity_3_and_a_slider_at_4_26_shows_4_3_and_hands_4_26_to_the_look()
    {
        using var run = PlayRun.Start();
        var pause = run.Scene.Pause;

        run.Scene.Controller.GamePause();
        // These values are copied before the slider moves, so they show what opening the pause
        // created with nothing saved: the stored 3, its label and the look's own setting.
        var created = (run.Prefs.GetFloat(SavedKeys.SensAim), pause.senTxt!.Content, run.Scene.Rig.Look.SensitivityX);
        pause.SenSlider!.Value = 4.26f;

        Assert.Equal((3f, "3.0", 3f), created);
        // Only the label is rounded, to one decimal; the saved value and both look axes keep 4.26.
        Assert.Equal("4.3", pause.senTxt.Content);
        Assert.Equal(4.26f, run.Prefs.GetFloat(SavedKeys.SensAim));
        Assert.Equal(4.26f, run.Scene.Rig.Look.SensitivityX);
        Assert.Equal(4.26f, run.Scene.Rig.Look.SensitivityY);
    }

    // The saved sensitivity is the look's from the level's first frame, so the pause screen shows
    // on its label and its knob the value the look already turns at.
    [Fact]
    public void Opening_the_pause_shows_the_saved_sensitivity_the_look_has_used_since_the_first_frame()
    {
        using var run = PlayRun.Start(saved: p => p.SetFloat(SavedKeys.SensAim, 6.04f));
        // Read before the pause opens, so the value can only have come from the level's start and
        // not from the pause screen.
        var firstFrame = run.Scene.Rig.Look.SensitivityX;

        run.Scene.Controller.GamePause();

        Assert.Equal(6.04f, firstFrame);
        Assert.Equal(("6.0", 6.04f), (run.Scene.Pause.senTxt!.Content, run.Scene.Pause.SenSlider!.Value));
        Assert.Equal(6.04f, run.Scene.Rig.Look.SensitivityX);
        Assert.Equal(GameState.Paused, GameManager.instance!.gameState);
    }
}
