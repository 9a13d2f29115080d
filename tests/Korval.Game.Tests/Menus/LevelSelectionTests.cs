using Korval.Engine.Rendering;
using Korval.Engine.Scenes;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Menus;

public sealed class LevelSelectionTests
{
    private const string Refusal = "You have to complete the previous level";
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    [Theory]
    // fresh install: only level 0 is open and no overlay is hidden
    [InlineData(0, 0, new[] { true, false, false }, new[] { false, false })]
    // level 0 won: level 1 opens and loses its lock
    [InlineData(2, 3, new[] { true, true, false }, new[] { true, false })]
    // the last level won: the overlay counter runs past the overlays, which all go
    [InlineData(3, 5, new[] { true, true, true }, new[] { true, true })]
    public void Unlocked_levels_are_white_and_lose_their_locks(int totalLevels, int unLockLevels, bool[] white, bool[] lockHidden)
    {
        using var run = MenuRun.Start(p =>
        {
            if (totalLevels > 0) p.SetInt("TotalLevels", totalLevels);
            if (unLockLevels > 0) p.SetInt("unLockLevels", unLockLevels);
        });

        Assert.Equal(white, run.Scene.Menu.LevelButtons.Select(b => b.GetComponent<Image>()!.Color == Color.White));
        Assert.All(run.Scene.Menu.LevelButtons.Where((_, i) => !white[i]), b => Assert.Equal(Grey, b.GetComponent<Image>()!.Color));
        Assert.Equal(lockHidden, run.Scene.Locks.Select(l => !l.ActiveSelf));
    }

    [Fact]
    public void A_level_tried_from_the_command_line_gives_way_to_the_one_picked_in_the_menu()
    {
        using var run = MenuRun.Start(p =>
        {
            p.SetInt("SelectedLevel", 0);
            LevelLaunch.Level = 7;
        });

        Assert.Null(LevelLaunch.Level);
        Assert.Equal(0, LevelLaunch.Played);
    }

    [Fact]
    public void The_last_child_of_the_level_grid_is_not_a_level_button()
    {
        using var run = MenuRun.Start();

        Assert.Equal(run.Scene.LevelButtons, run.Scene.Menu.LevelButtons);
    }

    [Fact]
    public void A_locked_level_types_the_refusal_then_its_number_and_reward_and_starts_nothing()
    {
        using var run = MenuRun.Start();
        var menu = run.Scene.Menu;

        menu.SelectLevel(1);

        // Step: halfway through, part of the refusal is typed and the rest is blank.
        run.Host.Advance(2);
        Assert.StartsWith(menu.DescriptionTxt!.Content, Refusal);
        Assert.InRange(menu.DescriptionTxt.Content.Length, 15, 25);
        Assert.Equal("", menu.LevelTxt!.Content);

        // Step: once typed, the level's number and reward follow, without the start panel.
        run.Host.Advance(2.2);
        Assert.Equal(Refusal, menu.DescriptionTxt.Content);
        Assert.Equal(("Level: 2", "150"), (menu.LevelTxt.Content, menu.RewardTxt!.Content));
        Assert.False(menu.GameStartPanel!.ActiveSelf);

        // Step: nothing was stored and nothing starts.
        run.Host.Advance(3);
        Assert.Equal(0, run.Host.Prefs.GetInt("SelectedLevel"));
        Assert.False(menu.loadingPanel!.ActiveSelf);
        Assert.Equal("MainMenu", SceneLoader.ActiveName);
    }

    [Fact]
    public void An_unlocked_level_is_stored_and_its_start_sequence_loads_six_seconds_later()
    {
        using var run = MenuRun.Start(p => p.SetInt("TotalLevels", 2));
        var menu = run.Scene.Menu;

        menu.SelectLevel(1);

        // Step: stored at once, under the loading panel.
        Assert.Equal(1, run.Host.Prefs.GetInt("SelectedLevel"));
        Assert.True(menu.loadingPanel!.ActiveSelf);

        // Step: the objective is typed and the start panel shows; the level has not started yet.
        run.Host.Advance(5.9);
        Assert.Equal("Hold the bridge", menu.DescriptionTxt!.Content);
        Assert.True(menu.GameStartPanel!.ActiveSelf);
        Assert.Equal("MainMenu", SceneLoader.ActiveName);

        // Step: at six seconds an interstitial is asked for and build index 3 loads.
        run.Host.Advance(0.2);
        Assert.Equal("ShowAd", run.Scene.Journal[^2]);
        Assert.Equal("build CutScene", run.Scene.Journal[^1]);
        Assert.Equal(3, SceneLoader.ActiveIndex);
    }

    [Fact]
    public void Choosing_again_while_typing_interleaves_until_the_first_finishes_and_the_latest_choice_is_shown()
    {
        using var run = MenuRun.Start();
        var menu = run.Scene.Menu;

        menu.SelectLevel(1);
        run.Host.Advance(0.35);
        menu.SelectLevel(2);

        // Step: the first run ends at 3.9 s and stops the second, which was typing beside it.
        run.Host.Advance(3.7);
        var typed = menu.DescriptionTxt!.Content;
        run.Host.Advance(5);
        Assert.Equal(typed, menu.DescriptionTxt.Content);
        Assert.NotEqual(Refusal, typed);
        Assert.Equal(("Level: 3", "200"), (menu.LevelTxt!.Content, menu.RewardTxt!.Content));
    }

    [Fact]
    public void Finishing_a_description_leaves_the_wait_for_level_selection_running()
    {
        using var run = MenuRun.Start(afterWin: true);
        var menu = run.Scene.Menu;

        // Step: a description is typed to its end while the loading panel holds.
        menu.SelectLevel(2);
        run.Host.Advance(4.5);
        Assert.Equal(Refusal, menu.DescriptionTxt!.Content);

        // Step: the wait still ends: the panel goes and level selection opens.
        run.Host.Advance(3);
        Assert.False(menu.loadingPanel!.ActiveSelf);
        Assert.Equal("LevelSelection", menu.currentMenu);
        Assert.Contains("ShowAdNonFB", run.Scene.Journal);
    }
}
