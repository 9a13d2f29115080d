using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Scenes.Menus;
using Korval.Content.Sound;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Game.Menus;
using Korval.Game.Store;

namespace Korval.Content.Scenes;

/// <summary>
/// The main menu scene: the level database, the sound controller, the ad receiver with the
/// rewarded videos, and the five menus (front page, level selection, settings, exit question,
/// gun store) under one canvas, with the loading panel over them all.
/// </summary>
public static class MainMenuScene
{
    /// <summary>The scene's name on the build list.</summary>
    public const string Name = "MainMenu";

    /// <summary>Seconds per typed letter of a level briefing: quick enough to read along.</summary>
    public const float TypingSpeed = 0.03f;

    /// <summary>Builds the scene over <paramref name="missions"/>; the clips, pictures and links are shared with other scenes.</summary>
    public static void Build(Mission[] missions, SoundLibrary sounds, MenuArt art, OutsideLinks links)
    {
        new SceneObject("GameData").AddComponent<GameData>().Missions = missions;
        SoundControllerObject.Add(sounds);
        var videos = AddAdsController();
        var ui = new SceneObject("UIManager").AddComponent<UIManager>();
        ui.Links = links;
        ui.typingSpeed = TypingSpeed;
        var canvas = Backdrop.Canvas(art);
        ui.Menues =
        [
            MainMenuPage.Build(canvas, ui),
            LevelSelectionPage.Build(canvas, ui, missions[0].Levels.Length, art),
            SettingsPage.Build(canvas, ui, art),
            ExitPage.Build(canvas, ui),
            StorePage.Build(canvas, ui, videos, art),
        ];
        ui.loadingPanel = LoadingPanel(canvas);
    }

    // The facade's requests and the reward broadcast are addressed to this object by name: the
    // ad mediation controller answers the requests, the rewarded videos beside it the broadcast.
    private static RewardedVideoCalling AddAdsController()
    {
        AdReceivers.BannerController();
        return AdReceivers.AdsController().AddComponent<RewardedVideoCalling>();
    }

    // Covers the whole window and takes every touch while a level starts or level selection
    // waits for its ad; the menus stay visible, dimmed, behind its strip.
    private static SceneObject LoadingPanel(SceneObject canvas)
    {
        var panel = new SceneObject("LoadingPanel", canvas);
        panel.AddComponent<PanelGroup>();
        panel.AddComponent<Image>().Color = MenuKit.Card.WithAlpha(0.45f);
        var strip = new SceneObject("Strip", panel);
        strip.AddComponent<UiRect>().Pin(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(560, 70));
        strip.AddComponent<Image>().Color = MenuKit.SolidCard;
        MenuKit.Box(strip, "Accent", 0, 0, 560, 4, MenuKit.Amber);
        MenuKit.Label(strip, "Loading", "LOADING...", 0, 4, 560, 66, 30, MenuKit.Light, TextAlignment.MiddleCenter);
        panel.SetActive(false);
        return panel;
    }
}
