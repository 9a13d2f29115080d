using Korval.Content.Campaign;
using Korval.Content.Levels;
using Korval.Content.Scenes.Gameplay;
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

    /// <summary>Builds the scene over <paramref name="campaign"/>, yielding progress as the levels go up.</summary>
    public static IEnumerable<float> Build(CampaignData campaign, GameplayArt art)
    {
        var levels = new List<GameplayController.LevelDesing>();
        return Build(campaign.Missions, art, CampaignWorld(campaign, art, levels), levels, arrange: null);
    }

    /// <summary>
    /// Builds the scene over any world: <paramref name="world"/> builds the level roots and fills
    /// <paramref name="levels"/>; <paramref name="arrange"/>, when given, then sets the player up
    /// for a tool scene.
    /// </summary>
    internal static IEnumerable<float> Build(Mission[] missions, GameplayArt art, IEnumerable<float> world,
        List<GameplayController.LevelDesing> levels, Action<FirstPersonRig>? arrange)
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
        var canvas = BuildScreen(controller, (InputControl)rig.Input, art, out var weatherRow);
        foreach (var level in levels)
            if (level.LevelObj?.GetComponentInChildren<LevelWeather>(includeInactive: true) is { } weather) weather.Changer = weatherRow;
        var bindings = new SceneObject("DesktopBindings").AddComponent<DesktopBindings>();
        var reload = bindings.SceneObject.AddComponent<ReloadKey>();
        (reload.Bindings, reload.Arsenal) = (bindings, rig.Arsenal);
        var markers = new SceneObject("OffscreenIndicator");
        markers.AddComponent<OffscreenIndicator>();
        BulletCameraRig.Create(art.Bullet, rig.Arsenal, [canvas, markers]);
        arrange?.Invoke(rig);
        yield return 1f;
    }

    private static IEnumerable<float> CampaignWorld(CampaignData campaign, GameplayArt art, List<GameplayController.LevelDesing> levels)
    {
        var markers = new List<LevelMarkers>();
        foreach (var progress in KorvalGameWorld.Build(campaign, markers)) yield return progress;
        var plan = campaign.Missions[0].Levels;
        for (var i = 0; i < markers.Count; i++)
        {
            var level = markers[i];
            LevelPieces.Add(level, art);
            LevelEnemies.Add(level, art.Enemies);
            levels.Add(new GameplayController.LevelDesing
            {
                LevelObj = level.Root,
                PlayerStartPose = level.PlayerStart.Transform,
                SniperBullets = SniperSupply(plan[i].target),
            });
        }
    }

    /// <summary>
    /// The sniper rounds a sniper level hands out: three for each kill it asks for, never fewer
    /// than the usual five, so the rifle alone can win it with two misses for every hit.
    /// </summary>
    public static int SniperSupply(int target) => Math.Max(new GameplayController.LevelDesing().SniperBullets, 3 * target);

    private static SceneObject BuildScreen(GameplayController controller, InputControl input, GameplayArt art, out WeatherChanger weatherRow)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var loadout = new SceneObject("GunDataManager").AddComponent<GunDataManager>();
        var drive = GameControls.Build(canvas, input, controller, art.Hud);
        loadout.grenadesTxt = GameControls.Grenades(canvas, input, art.Hud, art.Menus.Grenade, out var grenadeButton);
        loadout.GrenadeBtnObj = grenadeButton;
        GameHud.Build(canvas, controller, input);
        GameHud.Weapon(canvas, loadout, art.Menus);
        LevelPieces.Switch(controller, canvas, drive, art.Hud);
        // The panels draw above the target markers, which draw above the heads-up display.
        var screens = new SceneObject("Screens");
        screens.AddComponent<Canvas>().SortOrder = ScreensSortOrder;
        LevelPanels.Build(screens, controller, art.Menus);
        weatherRow = PausePanel.Build(screens, controller);
        return canvas;
    }
}
