using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Scenes.Menus;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Menus;

namespace Korval.Content.Scenes;

/// <summary>
/// The two loading screens: "Loading", which opens the game and leads to the main menu, and
/// "Loading 1", which follows the intro and leads into the level. Both show the title over the
/// backdrop, a progress bar and its percentage.
/// </summary>
public static class LoadingScreenScene
{
    /// <summary>The start-up screen's name on the build list.</summary>
    public const string StartUpName = "Loading";

    /// <summary>The name of the screen before a level.</summary>
    public const string BeforeLevelName = "Loading 1";

    /// <summary>Builds the start-up screen.</summary>
    public static void BuildStartUp(MenuArt art) => Build<loding>(art, "Preparing the campaign");

    /// <summary>Builds the screen before a level.</summary>
    public static void BuildBeforeLevel(MenuArt art) => Build<loding1>(art, "Deploying to the drop zone");

    private static void Build<T>(MenuArt art, string caption) where T : LoadingScreen, new()
    {
        // Both screens ask for ads: the start-up one for the banner, the other for interstitials.
        AdReceivers.AdsController();
        AdReceivers.BannerController();
        var canvas = Backdrop.Canvas(art);
        var frame = new SceneObject("Frame", canvas);
        frame.AddComponent<UiRect>().Pin(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280, 720));
        MenuKit.Label(frame, "GameTitle", "KORVAL", 0, 190, 1280, 130, 120, MenuKit.Amber, TextAlignment.MiddleCenter);
        MenuKit.Label(frame, "Caption", caption, 0, 330, 1280, 40, 26, MenuKit.Light, TextAlignment.MiddleCenter);
        MenuKit.Box(frame, "Track", 340, 520, 600, 14, MenuKit.Card);
        var bar = MenuKit.Box(frame, "Bar", 340, 520, 600, 14, MenuKit.Amber);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var percent = MenuKit.Label(frame, "Percent", "", 340, 544, 600, 36, 24, MenuKit.Light, TextAlignment.MiddleCenter);
        var screen = new SceneObject("LoadingScreen").AddComponent<T>();
        screen.slider = bar;
        screen.progressText = percent;
    }
}
