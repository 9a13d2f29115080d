using Korval.Content.Campaign;
using Korval.Content.Levels;
using Korval.Content.Scenes.Gameplay;
using Korval.Content.Scenes.Menus;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Ambience;
using Korval.Game.Campaign;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;
using Korval.Kits.Indicators;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Content.Scenes;

/// <summary>
/// The gameplay scene, where every level of the campaign is played: the level database and the
/// sound controller (kept from the menus when they came first), the world with one root per
/// level, the controller and the game manager, the player with the input hub, the weapon
/// loadout, the heads-up display with the on-screen controls, the objective, complete, failed
/// and pause panels (the pause panel with the weather row over the level's own effects), and the bullet camera that films a sniper level's winning shot.
/// </summary>
public static class KorvalGameScene
{
    /// <summary>The scene's name on the build list.</summary>
    public const string Name = GameplayController.GameSceneName;

    /// <summary>Draw order of the objective, level-end and pause panels: above the off-screen indicator's markers (40).</summary>
    public const int ScreensSortOrder = 50;

    /// <summary>Builds the scene over <paramref name="campaign"/>, laying its levels out afresh.</summary>
    public static IEnumerable<float> Build(CampaignData campaign, GameplayArt art) => Build(new CampaignLevelStore(campaign), art);

    /// <summary>Builds the scene over the <paramref name="store"/>'s campaign, reusing the layouts and art it already holds.</summary>
    public static IEnumerable<float> Build(CampaignLevelStore store, GameplayArt art)
    {
        var levels = new List<GameplayController.LevelDesing>();
        return Build(store.Campaign.Missions, art, CampaignWorld(store, art, levels), levels,
            level => CampaignLevel.HasBuggy(store.Campaign, level), arrange: null);
    }

    /// <summary>
    /// Builds the scene over any world: <paramref name="world"/> builds the level roots and fills
    /// <paramref name="levels"/> (a level's contents may wait for its activation);
    /// <paramref name="driving"/> tells whether a level has a buggy; <paramref name="arrange"/>,
    /// when given, then sets the player up for a tool scene.
    /// </summary>
    internal static IEnumerable<float> Build(Mission[] missions, GameplayArt art, IEnumerable<float> world,
        List<GameplayController.LevelDesing> levels, Func<int, bool> driving, Action<FirstPersonRig>? arrange)
    {
        // Both wake before anything that reads them; a later copy of either removes itself.
        new SceneObject("GameData").AddComponent<GameData>().Missions = missions;
        SoundControllerObject.Add(art.Sounds);
        AdReceivers.AdsController();
        AdReceivers.BannerController();
        foreach (var progress in world) yield return progress * 0.9f;
        var hub = new SceneObject("GameplayController");
        var controller = hub.AddComponent<GameplayController>();
        hub.AddComponent<GameManager>();
        controller.AllLevels = [.. levels];
        var rig = PlayerObject.Build(art);
        controller.Player = rig.Player;
        var canvas = BuildScreen(controller, (InputControl)rig.Input, art, driving(LevelLaunch.PlayedOf(levels.Count)), out var weatherRow);
        foreach (var level in levels) WireWeather(level, weatherRow);
        var bindings = new SceneObject("DesktopBindings").AddComponent<DesktopBindings>();
        var reload = bindings.SceneObject.AddComponent<ReloadKey>();
        (reload.Bindings, reload.Arsenal) = (bindings, rig.Arsenal);
        var markers = new SceneObject("OffscreenIndicator");
        markers.AddComponent<OffscreenIndicator>();
        BulletCameraRig.Create(art.Bullet, rig.Arsenal, [canvas, markers]);
        arrange?.Invoke(rig);
        yield return 1f;
    }

    // One empty root per level; a level's contents are built when the controller activates it.
    private static IEnumerable<float> CampaignWorld(CampaignLevelStore store, GameplayArt art, List<GameplayController.LevelDesing> levels)
    {
        var plan = store.Campaign.Missions[0].Levels;
        for (var i = 0; i < store.Count; i++)
        {
            var index = i;
            levels.Add(new GameplayController.LevelDesing
            {
                LevelObj = KorvalGameWorld.Root(i),
                SniperBullets = SniperSupply(plan[i].target),
                Contents = binding => binding.PlayerStartPose = CampaignLevel.Build(store, index, binding.LevelObj!, art).PlayerStart.Transform,
            });
        }
        yield return 1f;
    }

    // The one weather row serves every level: it is handed to a level's weather once the level is built.
    private static void WireWeather(GameplayController.LevelDesing level, WeatherChanger row)
    {
        if (level.Contents is { } contents)
        {
            level.Contents = binding =>
            {
                contents(binding);
                WireWeather(binding, row);
            };
        }
        else if (level.LevelObj?.GetComponentInChildren<LevelWeather>(includeInactive: true) is { } weather) weather.Changer = row;
    }

    /// <summary>
    /// The sniper rounds a sniper level hands out: three for each kill it asks for, never fewer
    /// than the usual five, so the rifle alone can win it with two misses for every hit.
    /// </summary>
    public static int SniperSupply(int target) => Math.Max(new GameplayController.LevelDesing().SniperBullets, 3 * target);

    private static SceneObject BuildScreen(GameplayController controller, InputControl input, GameplayArt art, bool driving, out WeatherChanger weatherRow)
    {
        var canvas = new SceneObject("Canvas");
        // The HUD grows and shrinks with the player's UI scale; the screens over it always fit the window.
        canvas.AddComponent<Canvas>().FollowsControlsScale = true;
        var loadout = new SceneObject("GunDataManager").AddComponent<GunDataManager>();
        var drive = GameControls.Build(canvas, input, controller, art.Hud);
        loadout.grenadesTxt = GameControls.Grenades(canvas, input, art.Hud, art.Menus.Grenade, out var grenadeButton);
        loadout.GrenadeBtnObj = grenadeButton;
        GameHud.Build(canvas, controller, input, art.Hud);
        GameHud.Weapon(canvas, loadout, art.Menus);
        if (driving) LevelPieces.Switch(controller, canvas, drive, art.Hud);
        // The panels draw above the target markers, which draw above the heads-up display.
        var screens = new SceneObject("Screens");
        screens.AddComponent<Canvas>().SortOrder = ScreensSortOrder;
        LevelPanels.Build(screens, controller, art.Menus);
        // The options screen stands in for the pause card while open, so its place among the panels matters not.
        weatherRow = PausePanel.Build(screens, controller, OptionsPanel.Build(screens));
        return canvas;
    }
}
