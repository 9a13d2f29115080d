/*
 * Checks how menu panels appear and disappear: the opened one fades in and accepts touches only at
 * full opacity, while the others are hidden immediately. The tests step frames or advance time,
 * then read each panel's alpha and touch flags beside the menu's current name.
 */
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Menus;

public sealed class MenuFadeTests
{
    [Fact]
    public void The_main_menu_fades_in_over_half_a_second_and_takes_touches_only_when_fully_shown()
    {
        using var run = MenuRun.Start();
        var main = run.Scene.Menus["MainMenu"];

        // 0.4 s in: four fifths shown, and a tap on its button does nothing.
        run.Host.Step(23);
        Assert.Equal(0.8f, main.Alpha, 0.01f);
        // Tap runs two frames of its own, so the fade moves on before the next step count begins.
        run.Host.Tap(run.Scene.LevelsButton);
        Assert.Equal("MainMenu", run.Scene.Menu.currentMenu);
        Assert.False(main.Interactable || main.BlocksTouches);

        // Just before half a second it is still fading; just after it is fully shown and live.
        run.Host.Step(3);
        Assert.True(main.Alpha < 1f);
        run.Host.Step(2);
        Assert.Equal(1f, main.Alpha);
        Assert.True(main.Interactable && main.BlocksTouches);

        // The same tap now succeeds, which shows the earlier one was refused because of the fade.
        run.Host.Tap(run.Scene.LevelsButton);
        Assert.Equal("LevelSelection", run.Scene.Menu.currentMenu);
    }

    [Fact]
    public void Opening_a_menu_hides_every_other_one_at_once()
    {
        using var run = MenuRun.Start();
        // One second outlasts the half-second fade, so the main menu is fully shown before it is
        // hidden.
        run.Host.Advance(1);

        run.Scene.Menu.OpenMenu("Store");

        var main = run.Scene.Menus["MainMenu"];
        Assert.Equal((0f, false, false), (main.Alpha, main.Interactable, main.BlocksTouches));
        Assert.Same(run.Scene.Menus["Store"], run.Scene.Menu.CurrentMenuCG);
        Assert.True(run.Scene.Menu.canChange);
    }

    [Fact]
    public void A_name_that_is_no_menu_hides_them_all_and_keeps_the_current_one()
    {
        using var run = MenuRun.Start();
        run.Host.Advance(1);

        run.Scene.Menu.OpenMenu("Nowhere");

        Assert.All(run.Scene.Menus.Values, m => Assert.Equal(0f, m.Alpha));
        Assert.Equal("MainMenu", run.Scene.Menu.currentMenu);
        Assert.Same(run.Scene.Menus["MainMenu"], run.Scene.Menu.CurrentMenuCG);
    }
}
