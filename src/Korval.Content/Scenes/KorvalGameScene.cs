using Korval.Content.Campaign;
using Korval.Content.Levels;
using Korval.Content.Scenes.Gameplay;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Game.Player;
using Korval.Kits.Indicators;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Content.Scenes;

/// <summary>
/// The gameplay scene, where every level of the campaign is played: the level database and the
/// sound controller (kept from the menus when they came first), the world with one root per
/// level, the controller and the game manager, the player with the input hub, the weapon
/// loadout, the heads-up display with the on-screen controls, and the objective, complete,
/// failed and pause panels.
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
        // Both wake before anything that reads them; a later copy of either removes itself.
        new SceneObject("GameData").AddComponent<GameData>().Missions = campaign.Missions;
        SoundControllerObject.Add(art.Sounds);
        var levels = new List<LevelMarkers>();
        foreach (var progress in KorvalGameWorld.Build(campaign, levels)) yield return progress * 0.9f;
        foreach (var level in levels) LevelEnemies.Add(level, art.Enemies);
        var hub = new SceneObject("GameplayController");
        var controller = hub.AddComponent<GameplayController>();
        hub.AddComponent<GameManager>();
        controller.AllLevels = [.. levels.Select(l => new GameplayController.LevelDesing { LevelObj = l.Root, PlayerStartPose = l.PlayerStart.Transform })];
        var rig = PlayerObject.Build(art.Rig);
        controller.Player = rig.Player;
        BuildScreen(controller, (InputControl)rig.Input, art);
        new SceneObject("DesktopBindings").AddComponent<DesktopBindings>();
        new SceneObject("OffscreenIndicator").AddComponent<OffscreenIndicator>();
        yield return 1f;
    }

    private static void BuildScreen(GameplayController controller, InputControl input, GameplayArt art)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var loadout = new SceneObject("GunDataManager").AddComponent<GunDataManager>();
        GameControls.Build(canvas, input, controller, art.Hud);
        loadout.grenadesTxt = GameControls.Grenades(canvas, input, art.Hud, art.Menus.Grenade, out var grenadeButton);
        loadout.GrenadeBtnObj = grenadeButton;
        GameHud.Build(canvas, controller, input);
        GameHud.Weapon(canvas, loadout, art.Menus);
        // The panels draw above the target markers, which draw above the heads-up display.
        var screens = new SceneObject("Screens");
        screens.AddComponent<Canvas>().SortOrder = ScreensSortOrder;
        LevelPanels.Build(screens, controller, art.Menus);
        PausePanel.Build(screens, controller);
    }
}
