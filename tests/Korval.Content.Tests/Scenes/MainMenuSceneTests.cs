/*
 * Loads the main menu in a headless host and checks what the scene wires together: menu panels,
 * store rows and overlays, level buttons and locks, the settings card, ads and sound. Lookups go
 * through static members such as SceneObject.FindFirst, GameScenes.Menu and GameData.Instance, so
 * a host must have loaded the scene before anything is read. The first test builds its host
 * directly and the others go through GameScenes.Enter. Each test owns its host and disposes it
 * through using.
 */
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.UI;
using Korval.Game;
using Korval.Game.Campaign;
using Korval.Game.Menus;
using Korval.Game.Store;

namespace Korval.Content.Tests.Scenes;

public sealed class MainMenuSceneTests
{
    [Fact]
    public void The_five_menus_are_panel_groups_by_name_hidden_until_opened()
    {
        // The test neither steps nor advances this host, so the panels are read in the state that
        // loading leaves them in.
        using var host = new Korval.Engine.Hosting.HeadlessHost(GameScenes.Build);
        host.LoadScene("MainMenu");
        var menu = GameScenes.Menu;

        // The comparison covers order as well as names. The settings card test relies on that
        // order when it takes Menues[2] as Settings and Menues[3] as ExitMenu.
        Assert.Equal(["MainMenu", "LevelSelection", "Settings", "ExitMenu", "Store"], menu.Menues.Select(m => m.Name));
        Assert.All(menu.Menues, m => Assert.Equal((0f, false, false), (m.Alpha, m.Interactable, m.BlocksTouches)));
    }

    [Fact]
    public void Every_store_item_has_one_buy_overlay_tagged_gun1_to_gun7_holding_its_buy_button()
    {
        using var host = GameScenes.Enter("MainMenu");
        var store = SceneObject.FindFirst<StoreUIManager>()!;

        // Rows must stand in the same order as StoreItems.All, with none missing or added.
        Assert.Equal(StoreItems.All.Select(i => i.ProductId), store.totalPurchaseables.Select(p => p.ProductID));
        foreach (var item in StoreItems.All)
        {
            // Assert.Single fails both when no object carries the tag and when two do, and
            // otherwise hands back the one overlay.
            var overlay = Assert.Single(SceneObject.FindAllWithTag(item.OverlayTag));
            var row = store.totalPurchaseables.Single(p => p.ProductID == item.ProductId);
            Assert.True(row.buyLocalBtn!.Transform.IsChildOf(overlay.Transform), item.OverlayTag);
            Assert.True(row.LocalValue > 0);
        }
    }

    [Fact]
    public void The_store_has_its_gun_list_and_videos_sub_panels_and_the_rewarded_videos_sit_on_AdsController()
    {
        using var host = GameScenes.Enter("MainMenu");
        var store = SceneObject.FindFirst<StoreUIManager>()!;
        var ads = SceneObject.Find("AdsController")!.GetComponent<RewardedVideoCalling>()!;

        Assert.Equal(["GunStore", "Videos"], store.Submenues.Select(p => p.Name));
        Assert.Equal("Store", store.Name);
        Assert.Same(store, ads.mStoreUIManager);
        Assert.Same(store, GameScenes.Menu.StoreUIManager);
        // Distinct makes a button that was wired to two slots count once, so five slots with one
        // repeat would give 4 and fail.
        Assert.Equal(5, ads.rewardBtn.Distinct().Count());
        Assert.False(store.ImageCOin!.ActiveSelf);
    }

    [Fact]
    public void The_level_grid_holds_one_button_per_level_then_a_last_child_and_a_lock_on_every_level_but_the_first()
    {
        using var host = GameScenes.Enter("MainMenu");
        var menu = GameScenes.Menu;
        // The expected count is read from the data of mission 0, so adding a level changes the
        // expectation along with the grid.
        var levels = GameData.Instance!.getSelectedMission(0).Levels.Length;

        // The grid has one child that is not in LevelButtons: 10 levels would mean 11 children but
        // 10 buttons.
        Assert.Equal(levels + 1, menu.LevelParent!.Transform.ChildCount);
        Assert.Equal(levels, menu.LevelButtons.Count);
        Assert.All(menu.LevelButtons, b => Assert.NotNull(b.GetComponent<Image>()));
        Assert.Equal(levels - 1, menu.lockButtons.Length);
        // Lock i belongs to button i + 1, because the first level has no lock: lockButtons[0] must
        // sit under LevelButtons[1].
        Assert.All(menu.lockButtons.Select((l, i) => (l, i)), x => Assert.True(x.l.Transform.IsChildOf(menu.LevelButtons[x.i + 1].Transform)));
    }

    [Fact]
    public void The_settings_card_carries_the_four_icons_and_the_menu_its_panels_and_texts()
    {
        using var host = GameScenes.Enter("MainMenu");
        var menu = GameScenes.Menu;
        var settings = menu.settingsPanel!.GetComponent<SettingsPopUp>()!;

        // Repeats collapse first and a null is then left out of the count, so only four different
        // icons that are all present give 4.
        Assert.Equal(4, settings.btnImgList.Distinct().Count(s => s is not null));
        Assert.True(menu.settingsPanel.Transform.IsChildOf(menu.Menues[2].Transform));
        Assert.True(menu.exitPanel!.Transform.IsChildOf(menu.Menues[3].Transform));
        Assert.False(menu.loadingPanel!.ActiveSelf);
        Assert.All([menu.MissionTitleTxt, menu.MissionDescriptionTxt, menu.DescriptionTxt, menu.LevelTxt, menu.RewardTxt], Assert.NotNull);
        Assert.False(menu.GameStartPanel!.ActiveSelf);
    }

    [Fact]
    public void The_menu_starts_and_runs_without_warnings_and_the_mediation_controller_answers_its_ad_requests()
    {
        using var host = GameScenes.Enter("MainMenu");
        host.Advance(2);

        // Selecting the messages makes a failure print the text of the offending entries.
        Assert.Empty(host.Logger.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
        // The controller logs "loadAd" for each of the two load requests the menu makes when it starts.
        Assert.Equal(2, host.Logger.Entries.Count(e => e.Level == LogLevel.Debug && e.Message == "logEvent loadAd"));
        Assert.Equal("Operation Stonewind", GameScenes.Menu.MissionTitleTxt!.Content);
        Assert.NotNull(SoundController.instance_);
    }

    [Fact]
    public void The_free_video_panel_of_the_store_is_the_video_task_panel_and_creates_the_video_counter()
    {
        using var host = GameScenes.Enter("MainMenu");

        var tasks = Assert.Single(SceneObject.FindAll<VideoTasks>());
        Assert.Equal("Videos", tasks.SceneObject.Name);
        // The key's presence is asserted separately, so the zero checked next is known to be a
        // stored value.
        Assert.True(host.Prefs.HasKey(SavedKeys.AdsCounter));
        Assert.Equal(0, host.Prefs.GetInt(SavedKeys.AdsCounter));
    }
}
