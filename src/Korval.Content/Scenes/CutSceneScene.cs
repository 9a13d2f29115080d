using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Campaign;
using Korval.Content.Levels;
using Korval.Content.Scenes.Intro;
using Korval.Engine.Core;
using Korval.Engine.Preferences;
using Korval.Game;
using Korval.Game.Cinematics;

namespace Korval.Content.Scenes;

/// <summary>
/// The parachute intro, "CutScene": a soldier boards a helicopter at the base, the helicopter
/// flies up the valley, then hovers high over the selected level's drop point for the jump,
/// the free fall, the parachute and the landing. The canvas is "Canvas" (child 4 the level-0
/// landing panel); the hovering helicopter is tagged "helicop", the free-fall rigs "Flyer",
/// the ground "Terrain"; the stop marker "stopeAgent" and the cabin door "doorOpen".
/// </summary>
public static class CutSceneScene
{
    /// <summary>The scene's name on the build list.</summary>
    public const string Name = "CutScene";

    /// <summary>Height of every drop point above the ground below it: about 200 m of free fall before the parachute opens by itself, then the canopy.</summary>
    public const float DropHeight = 270f;

    private const float FlightSeconds = 19f;

    private static readonly SoldierUniform _paratrooper = new(Palette.OliveDrab.Scale(1.1f), Palette.DarkCloth, Palette.OliveDrab.Scale(0.8f), Palette.Rubber, Palette.Skin);

    /// <summary>
    /// Builds the scene; <paramref name="campaign"/>'s levels have one drop point each, and the
    /// valley takes the ground and sky of the saved "SelectedLevel", the level the intro lands in.
    /// </summary>
    public static void Build(CampaignData campaign)
    {
        var levels = campaign.Missions[0].Levels;
        var ground = IntroGround.For(campaign, Prefs.GetInt(SavedKeys.SelectedLevel));
        LevelWorld.Atmosphere(ground.Sky, root: null);
        IntroTerrain.Lay(ground);
        IntroScenery.Lay(ground);
        var model = Soldiers.Build(_paratrooper);
        var heliBase = Airbase.Build();
        var flight = FlightHelicopter.Build(Route(), FlightSeconds, model);
        var intro = new SceneObject("CutScene").AddComponent<CutSceneController>();
        var first = levels.Length > 0 ? levels[0].getObjective() : "";
        IntroCanvas.Build(intro, "LANDING ZONE REACHED", first);
        BoardingStage.Build(heliBase, flight, intro.fadeImage, model, out var startCamera);
        intro.heliBase = heliBase;
        (intro.helicopter, intro.helicopterCamera, intro.camera1) = (flight.Helicopter, flight.Camera, startCamera);
        intro.flyHelicopter = HoverHelicopter.Template(model);
        intro.playerPositions = [.. Enumerable.Range(0, levels.Length).Select(DropPoint)];
    }

    /// <summary>Where level <paramref name="level"/> is dropped: spread over the valley on a spiral, <see cref="DropHeight"/> above the ground, each facing its own way.</summary>
    public static Vector3 DropPosition(int level)
    {
        var angle = level * 2.4f;
        var radius = 40f + 14f * level;
        var x = MathF.Sin(angle) * radius;
        var z = MathF.Cos(angle) * radius;
        return IntroTerrain.OnGround(x, z) + new Vector3(0f, DropHeight, 0f);
    }

    private static SceneObject DropPoint(int level)
    {
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, level * 1.7f + 0.6f);
        return Place.Object($"drop point {level}", DropPosition(level), heading);
    }

    // Up off the pad, north over the woods and the village, climbing towards the drop height.
    private static FlightPath Route()
    {
        var pad = Airbase.Pad;
        Vector3[] points =
        [
            pad, pad + new Vector3(0f, 14f, 4f), pad + new Vector3(0f, 40f, 70f), new(-45f, 85f, -220f),
            new(-35f, 110f, -80f), new(60f, 125f, 30f), new(150f, 140f, 150f), new(210f, 150f, 280f),
        ];
        return new FlightPath(points, FlightSeconds);
    }
}
