/*
 * Checks what the main menu does as it starts, and what its play, panel and quit operations lead
 * to. Each test starts a MenuRun, seeding saved values through its callback or passing afterWin to
 * arrive from a completed level. It then advances the host's clock and reads the outcome from the
 * preferences, the scene objects or the scene's journal. The journal lists ad requests in the
 * order they were made, so several checks depend on position as well as content.
 */
using Korval.Engine.Core;
using Korval.Engine.Scenes;
using Korval.Game.Ads;
using Korval.Game.Campaign;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Menus;

public sealed class MainMenuStartTests
{
    [Fact]
    public void A_fresh_start_creates_the_first_progress_keys()
    {
        using var run = MenuRun.Start();

        Assert.Equal(1, run.Host.Prefs.GetInt("TotalLevels"));
        // A stored 0 and a missing key can look alike through GetInt, so the key's presence is
        // checked separately from its value.
        Assert.True(run.Host.Prefs.HasKey("SelectedLevel"));
        Assert.Equal(0, run.Host.Prefs.GetInt("SelectedLevel"));
    }

    [Fact]
    public void A_returning_player_keeps_their_progress()
    {
        using var run = MenuRun.Start(p =>
        {
            // Both values differ from the 1 and 0 that a fresh start writes, so a start that
            // overwrote them would show.
            p.SetInt("TotalLevels", 3);
            p.SetInt("SelectedLevel", 2);
        });

        Assert.Equal((3, 2), (run.Host.Prefs.GetInt("TotalLevels"), run.Host.Prefs.GetInt("SelectedLevel")));
    }

    [Fact]
    public void The_menu_shows_the_mission_asks_for_ads_restores_time_and_plays_its_music()
    {
        // The game was left while paused.
        using var run = MenuRun.Start(_ => Clock.TimeScale = 0f);

        Assert.Equal("Operation Test", run.Scene.Menu.MissionTitleTxt!.Content);
        Assert.Equal("Three small levels.", run.Scene.Menu.MissionDescriptionTxt!.Content);
        // The whole journal is compared, so a plain start must request these two loads in this
        // order and show no ad.
        Assert.Equal(["LoadAd", "LoadAd_Rewards"], run.Scene.Journal);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Same(run.Scene.Sounds.menuMusic, run.Scene.Sounds.audioLoop!.Clip);
        Assert.True(run.Scene.Sounds.audioLoop.IsPlaying);
    }

    [Fact]
    public void After_a_completed_level_the_loading_panel_holds_for_an_ad_then_level_selection_opens()
    {
        using var run = MenuRun.Start(afterWin: true);
        var menu = run.Scene.Menu;

        // Step: the loading panel is up and no menu was opened behind it.
        Assert.True(menu.loadingPanel!.ActiveSelf);
        // The advances add up to 5.9, 6.1 and 7.1 seconds, which brackets the ad request at six
        // and the panel's end at seven.
        run.Host.Advance(5.9);
        Assert.Equal(0f, run.Scene.Menus["MainMenu"].Alpha);
        Assert.DoesNotContain("ShowAdNonFB", run.Scene.Journal);

        // Step: six seconds in, the interstitial is asked for; the panel stays a second longer.
        run.Host.Advance(0.2);
        Assert.Contains("ShowAdNonFB", run.Scene.Journal);
        Assert.True(menu.loadingPanel.ActiveSelf);

        // Step: seven seconds in, level selection opens and the flag is spent.
        run.Host.Advance(1);
        Assert.False(menu.loadingPanel.ActiveSelf);
        Assert.Equal("LevelSelection", menu.currentMenu);
        Assert.False(GameplayController.next);
    }

    [Fact]
    public void The_way_back_to_level_selection_logs_its_event_with_the_event_logger_before_asking_for_the_interstitial()
    {
        using var run = MenuRun.Start(afterWin: true);
        FbLogger.Instance().EventLogged += name => run.Scene.Journal.Add("event " + name);

        run.Host.Advance(6.1);

        // Skipping two entries passes over the load requests made at start, which leaves the event
        // and the interstitial to be compared in order.
        Assert.Equal(["event QX Loading After Gameplay Next Btn", "ShowAdNonFB"], run.Scene.Journal.Skip(2));
    }

    [Fact]
    public void Play_starts_the_intro_scene()
    {
        using var run = MenuRun.Start();

        run.Scene.Menu.PlayGame();
        // The new scene is not active until a frame has run, so the name is read after this step.
        run.Host.Step();

        Assert.Equal("CutScene", SceneLoader.ActiveName);
    }

    [Theory]
    [InlineData("settingsPanel_On", "SettingsPanel", true)]
    [InlineData("settingsPanel_Off", "SettingsPanel", false)]
    [InlineData("exitPanel_On", "ExitPanel", true)]
    [InlineData("exitPanel_Off", "ExitPanel", false)]
    public void The_panel_operations_show_and_hide_their_panel_with_the_play_click(string operation, string panel, bool shown)
    {
        // With the music off, the play click is the only thing to hear once the start-up click is over.
        using var run = MenuRun.Start(p => p.SetInt("IsMusicOn", 1));
        var target = SceneObject.Find(panel)!;
        // The panel begins in the opposite state, so the check passes only if the operation really
        // changes it.
        target.SetActive(!shown);
        // Half a second lets the start-up click run out; the silence check below then ties any
        // later sound to the operation.
        run.Host.Advance(0.5);
        Assert.False(Audio.Audible());

        // The operation is looked up by its name, so renaming the method breaks this without a
        // compile error.
        run.Scene.Menu.SceneObject.SendMessage(operation);

        Assert.Equal(shown, target.ActiveSelf);
        Assert.True(Audio.Audible());
    }

    [Fact]
    public void Quit_ends_the_program()
    {
        using var run = MenuRun.Start();

        run.Scene.Menu.quitApplication();

        // Quitting leaves a request on the device, which lets the test outlive it.
        Assert.True(run.Host.Device.QuitRequested);
    }
}
