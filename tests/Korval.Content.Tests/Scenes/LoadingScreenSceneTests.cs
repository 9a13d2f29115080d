/*
 * Opens each of the two loading screens and checks that it starts with an empty bar and "0%". The
 * first is also run until it has loaded the main menu.
 */
using Korval.Engine.Core;
using Korval.Engine.Scenes;
using Korval.Engine.UI;
using Korval.Game.Menus;

namespace Korval.Content.Tests.Scenes;

public sealed class LoadingScreenSceneTests
{
    [Fact]
    public void The_start_up_screen_counts_from_an_empty_bar_into_the_main_menu()
    {
        using var host = GameScenes.Enter("Loading");
        var screen = SceneObject.FindFirst<loding>()!;
        Assert.Equal((0f, "0%"), (screen.slider!.FillAmount, screen.progressText!.Content));
        Assert.Equal(FillMethod.Horizontal, screen.slider.FillMethod);

        Assert.True(host.RunUntil(() => SceneLoader.ActiveName == "MainMenu", maxSeconds: 13));
        // The wait above only sets an upper limit, so this also fails when the menu comes before
        // 12 seconds.
        Assert.InRange(Clock.Time, 12f, 13f);
    }

    [Fact]
    public void The_screen_before_a_level_is_the_other_loading_screen()
    {
        using var host = GameScenes.Enter("Loading 1");
        var screen = SceneObject.FindFirst<loding1>()!;

        Assert.Equal((0f, "0%"), (screen.slider!.FillAmount, screen.progressText!.Content));
        Assert.Null(SceneObject.FindFirst<loding>());
    }
}
