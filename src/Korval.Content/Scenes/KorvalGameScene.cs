using Korval.Content.Scenes.Gameplay;
using Korval.Engine.Core;
using Korval.Engine.UI;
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
/// and pause panels, and the bullet camera that films a sniper level's winning shot.
/// </summary>
public static class KorvalGameScene
{
    /// <summary>The scene's name on the build list.</summary>
    public const string Name = GameplayController.GameSceneName;

    /// <summary>Builds the scene over <paramref name="missions"/>, yielding progress as the world goes up.</summary>
    public static IEnumerable<float> Build(Mission[] missions, GameplayArt art) => Build(missions, art, null);

    /// <summary>Builds the scene; <paramref name="arrange"/>, when given, then sets the player up for a tool scene.</summary>
    internal static IEnumerable<float> Build(Mission[] missions, GameplayArt art, Action<FirstPersonRig>? arrange)
    {
        // Both wake before anything that reads them; a later copy of either removes itself.
        new SceneObject("GameData").AddComponent<GameData>().Missions = missions;
        SoundControllerObject.Add(art.Sounds);
        var levels = new List<(SceneObject Root, Transform Start)>();
        foreach (var progress in TestGrounds.Build(missions[0].Levels.Length, levels)) yield return progress * 0.8f;
        var hub = new SceneObject("GameplayController");
        var controller = hub.AddComponent<GameplayController>();
        hub.AddComponent<GameManager>();
        controller.AllLevels = [.. levels.Select(l => new GameplayController.LevelDesing { LevelObj = l.Root, PlayerStartPose = l.Start })];
        var rig = PlayerObject.Build(art.Rig);
        controller.Player = rig.Player;
        var canvas = BuildScreen(controller, (InputControl)rig.Input, art);
        new SceneObject("DesktopBindings").AddComponent<DesktopBindings>();
        var markers = new SceneObject("OffscreenIndicator");
        markers.AddComponent<OffscreenIndicator>();
        BulletCameraRig.Create(art.Bullet, rig.Arsenal, [canvas, markers]);
        arrange?.Invoke(rig);
        yield return 1f;
    }

    private static SceneObject BuildScreen(GameplayController controller, InputControl input, GameplayArt art)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var loadout = new SceneObject("GunDataManager").AddComponent<GunDataManager>();
        GameControls.Build(canvas, input, controller, art.Hud);
        loadout.grenadesTxt = GameControls.Grenades(canvas, input, art.Hud, art.Menus.Grenade, out var grenadeButton);
        loadout.GrenadeBtnObj = grenadeButton;
        GameHud.Build(canvas, controller, input);
        GameHud.Weapon(canvas, loadout, art.Menus);
        LevelPanels.Build(canvas, controller, art.Menus);
        PausePanel.Build(canvas, controller);
        return canvas;
    }
}
