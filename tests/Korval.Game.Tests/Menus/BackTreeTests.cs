/*
 * Checks where the back action leads from each menu, both through the Escape key and through a
 * direct call to Back. Each test starts a fresh menu run, puts it in a known menu and then
 * compares the current menu, and for the store also the submenu, with the expected place.
 */
using Korval.Engine.Input;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Menus;

public sealed class BackTreeTests
{
    [Theory]
    [InlineData("MainMenu", "GunStore", "ExitMenu", "GunStore")]
    [InlineData("ExitMenu", "GunStore", "MainMenu", "GunStore")]
    [InlineData("LevelSelection", "GunStore", "MainMenu", "GunStore")]
    [InlineData("Settings", "GunStore", "MainMenu", "GunStore")]
    // Back in the store returns to its item list first, and only then leaves the store.
    [InlineData("Store", "Videos", "Store", "GunStore")]
    [InlineData("Store", "GunStore", "MainMenu", "GunStore")]
    public void The_back_key_walks_the_menu_tree(string from, string submenu, string expectedMenu, string expectedSubmenu)
    {
        using var run = MenuRun.Start();
        run.Scene.Menu.OpenMenu(from);
        run.Scene.Store.Store.OpenSubmenu(submenu);

        run.Host.Press(Key.Escape);

        Assert.Equal(expectedMenu, run.Scene.Menu.currentMenu);
        Assert.Equal(expectedSubmenu, run.Scene.Store.Store.currentSubmenu);
    }

    [Fact]
    public void Back_twice_from_the_main_menu_asks_to_leave_and_comes_back()
    {
        using var run = MenuRun.Start();

        // Calling Back directly runs no frame, so both moves must take effect at once.
        run.Scene.Menu.Back();
        Assert.Equal("ExitMenu", run.Scene.Menu.currentMenu);
        run.Scene.Menu.Back();
        Assert.Equal("MainMenu", run.Scene.Menu.currentMenu);
    }

    [Fact]
    public void The_back_key_does_nothing_while_the_loading_panel_covers_the_screen()
    {
        // With TotalLevels at 2, level 1 is open, so selecting it raises the loading panel.
        // Without that panel, Escape would lead from LevelSelection to MainMenu, as the table
        // above shows.
        using var run = MenuRun.Start(p => p.SetInt("TotalLevels", 2));
        run.Scene.Menu.OpenMenu("LevelSelection");

        run.Scene.Menu.SelectLevel(1);
        run.Host.Press(Key.Escape);

        Assert.Equal("LevelSelection", run.Scene.Menu.currentMenu);
    }
}
