/*
 * Plays through the main menu by tapping its real buttons and pressing the back key, then checks
 * which menu is open and what was stored. Each test starts from UntilShown, which opens the menu
 * scene and waits until it can be used. Buttons are found by menu name and path, so renaming a
 * node in a menu breaks the tests that tap it.
 */
using Korval.Engine.Hosting;
using Korval.Engine.Input;

namespace Korval.Content.Tests.Scenes;

// A player's way through the real main menu, by tapping its buttons.
public sealed class MainMenuFlowTests
{
    [Fact]
    public void From_the_front_page_to_a_locked_level_and_back()
    {
        using var host = UntilShown();

        host.Tap(GameScenes.Button("MainMenu", "Levels"));
        // Opening a menu takes a moment, so time passes before its name is read or its buttons are
        // tapped.
        host.Advance(0.6);
        Assert.Equal("LevelSelection", GameScenes.Menu.currentMenu);

        host.Tap(GameScenes.Button("LevelSelection", "LevelGrid/Level 2"));
        // The message is read after two seconds, when its whole text is there.
        host.Advance(2);
        Assert.Equal("You have to complete the previous level", GameScenes.Menu.DescriptionTxt!.Content);
        Assert.Equal("Level: 2", GameScenes.Menu.LevelTxt!.Content);

        host.Tap(GameScenes.Button("LevelSelection", "Back"));
        Assert.Equal("MainMenu", GameScenes.Menu.currentMenu);
    }

    [Fact]
    public void Through_the_store_to_its_videos_and_back_out_with_the_back_key()
    {
        using var host = UntilShown();

        host.Tap(GameScenes.Button("MainMenu", "StoreButton"));
        host.Advance(0.6);
        host.Tap(GameScenes.Button("Store", "VideosTab"));
        host.Advance(0.3);
        Assert.Equal("Videos", GameScenes.Menu.StoreUIManager!.currentSubmenu);

        // The back key goes up one step at a time: from the videos to the store's gun page, and
        // only then to the front page.
        host.Press(Key.Escape);
        Assert.Equal(("Store", "GunStore"), (GameScenes.Menu.currentMenu, GameScenes.Menu.StoreUIManager.currentSubmenu));
        host.Press(Key.Escape);
        Assert.Equal("MainMenu", GameScenes.Menu.currentMenu);
    }

    [Fact]
    public void Fifteen_cash_does_not_buy_an_MP5()
    {
        using var host = UntilShown();
        host.Tap(GameScenes.Button("MainMenu", "StoreButton"));
        host.Advance(0.6);

        host.Tap(GameScenes.Button("Store", "GunStore/Item mp5/BuyOverlay/Buy"));

        Assert.True(GameScenes.Menu.StoreUIManager!.ImageCOin!.ActiveSelf);
        // The refused purchase must leave both the 15 cash and the gun's stored value untouched.
        Assert.Equal((15, 0), (host.Prefs.GetInt("TotalCash"), host.Prefs.GetInt("MP5")));
    }

    [Fact]
    public void The_settings_card_switches_sound_off_and_closes_back_to_the_front_page()
    {
        using var host = UntilShown();

        host.Tap(GameScenes.Button("MainMenu", "SettingsButton"));
        host.Advance(0.6);
        host.Tap(GameScenes.Button("Settings", "SettingsPanel/SoundSwitch"));
        // One tap leaves 1 stored, which this test takes as sound off, so the key's name should
        // not be read literally.
        Assert.Equal(1, host.Prefs.GetInt("IsSoundOn"));

        host.Tap(GameScenes.Button("Settings", "SettingsPanel/Close"));
        Assert.False(GameScenes.Menu.settingsPanel!.ActiveSelf);
        Assert.Equal("MainMenu", GameScenes.Menu.currentMenu);
    }

    [Theory]
    [InlineData("MoreGames", "https://korval.example.com/games")]
    [InlineData("RateUs", "https://store.example.com/apps/details?id=com.korval.game")]
    [InlineData("Privacy", "https://korval.example.com/privacy")]
    public void Each_link_button_opens_its_page(string button, string address)
    {
        using var host = UntilShown();

        host.Tap(GameScenes.Button("MainMenu", button));

        // The host's device records the addresses it is asked to open. Comparing the whole list
        // also fails if a tap opens a page twice.
        Assert.Equal([address], host.Device.OpenedAddresses);
    }

    /// <summary>
    /// Waits out the menu's opening as well, since a tap made too early might miss its button. The
    /// caller disposes the host.
    /// </summary>
    private static HeadlessHost UntilShown()
    {
        var host = GameScenes.Enter("MainMenu");
        host.Advance(0.6);
        return host;
    }
}
