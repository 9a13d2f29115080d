/*
 * Assembles a playable level scene and keeps a reference to each part a test may drive or inspect.
 * Build is the scene's builder, and most properties are null until it has run. It creates the
 * controller first, then levels, player, HUD and panels, each step wiring its objects into the
 * controller or the player's input. PlayRun uses the scene as it stands, while DrivingRun swaps in
 * its own levels before calling Build and adds vehicles after it.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Navigation;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Game.Enemies;
using Korval.Game.Player;
using Korval.Game.Tests.Enemies;
using Korval.Kits.FirstPerson;
using Korval.Kits.TouchControls;

namespace Korval.Game.Tests.Fixtures;

/// <summary>
/// A gameplay scene over a three-level mission on a 1280×720 screen: level 0 needs 3 kills and
/// pays 75, level 1 is a sniper level needing 2 (its binding gives 20 sniper bullets), level 2
/// needs none and pays 0. It holds the controller, the manager, the kit's player with the input
/// hub, the loadout and its HUD, the five panels (the complete panel twice: the usual one and the
/// one shown after a filmed last shot), a sound controller and recording ad receivers,
/// all on flat walkable ground; the soldiers of <see cref="EnemySpawns"/> stand in level 0.
/// The stick's base is 200 wide with its centre at (200, 520); the look pad covers the top right.
/// </summary>
internal sealed class PlayScene
{
    public const int SniperBullets = 20;
    public static readonly Vector2 StickCentre = new(200f, 520f);

    /// <summary>
    /// Belongs to the instance, so a test may replace Levels before Build, which sizes its arrays
    /// from them. At least two levels are needed, because Build writes to the binding at index 1.
    /// </summary>
    public Mission Mission { get; } = new()
    {
        name = "Operation Test",
        Levels =
        [
            new Level { objective = "Clear the yard", reward = 75, target = 3 },
            new Level { objective = "Pick them off", reward = 40, target = 2, isSniperLevel = true },
            new Level { objective = "Walk the road", reward = 0, target = 0 },
        ],
    };

    /// <summary>Where level 0's soldiers stand, facing the player's start (none unless a test asks).</summary>
    public IReadOnlyList<Vector3> EnemySpawns { get; init; } = [];

    public List<TerroristAI> Enemies { get; } = [];
    /// <summary>
    /// Both ad receivers write here, and an entry is just the message name, so the list gives the
    /// order of calls but not which receiver heard them.
    /// </summary>
    public List<string> Ads { get; } = [];
    public GameplayController Controller { get; private set; } = null!;
    public GameManager Manager { get; private set; } = null!;
    public FirstPersonRig Rig { get; private set; } = null!;
    /// <summary>
    /// The cast holds because Build creates the rig with InputControl as its input type.
    /// </summary>
    public InputControl Input => (InputControl)Rig.Input;
    public GunDataManager Loadout { get; private set; } = null!;
    public SoundController Sounds { get; private set; } = null!;
    public Joystick Stick { get; private set; } = null!;
    public TouchPad Pad { get; private set; } = null!;
    public DragHandeler Drag { get; private set; } = null!;
    public Text TargetTxt { get; private set; } = null!;
    public Image HealthBar { get; private set; } = null!;
    public LevelObjective Objective { get; private set; } = null!;
    public LevelComplete Complete { get; private set; } = null!;
    public LevelCompleteCutScene SceneComplete { get; private set; } = null!;
    public Scriptlevelcomplete SceneCompleteButtons { get; private set; } = null!;
    public LevelFailed Failed { get; private set; } = null!;
    public LevelPause Pause { get; private set; } = null!;
    public SceneObject Canvas { get; private set; } = null!;
    public SceneObject[] LevelRoots { get; private set; } = [];
    public Transform[] Starts { get; private set; } = [];

    /// <summary>
    /// The order matters: levels need the controller, and the HUD needs the rig for its input, look
    /// and weapon count.
    /// </summary>
    public void Build()
    {
        new SceneObject("GameData").AddComponent<GameData>().Missions = [Mission];
        Sounds = SoundScene.AddController();
        AdsReceiver.Place("AdsController", Ads);
        AdsReceiver.Place("BannerController", Ads);
        var hub = new SceneObject("Gameplay");
        Controller = hub.AddComponent<GameplayController>();
        Manager = hub.AddComponent<GameManager>();
        // Reaches 60 m each way from the origin. Starts lie 10 m apart, so level 7 at x = 70 would
        // be off it; DrivingRun lays wider ground for its many levels.
        Ground(120f);
        BuildLevels();
        Rig = FirstPersonRig.Create<InputControl>(Vector3.Zero);
        Rig.Head.SceneObject.AddComponent<PlayerViewSettings>();
        var canvas = Canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        BuildHud(canvas);
        BuildPanels(canvas);
        Controller.Player = Rig.Player;
    }

    private void BuildLevels()
    {
        LevelRoots = new SceneObject[Mission.Levels.Length];
        Starts = new Transform[LevelRoots.Length];
        Controller.AllLevels = new GameplayController.LevelDesing[LevelRoots.Length];
        for (var i = 0; i < LevelRoots.Length; i++)
        {
            LevelRoots[i] = new SceneObject($"Level {i}");
            // The root stays at the origin, so this is a world position too: level 2 starts at
            // (20, 0, 5).
            Starts[i] = new SceneObject("Start", LevelRoots[i]) { Transform = { Position = new Vector3(10f * i, 0f, 5f) } }.Transform;
            Controller.AllLevels[i] = new GameplayController.LevelDesing { PlayerStartPose = Starts[i], LevelObj = LevelRoots[i] };
        }
        Controller.AllLevels[1].SniperBullets = SniperBullets;
        Enemies.Clear();
        foreach (var spawn in EnemySpawns)
        {
            var enemy = EnemyArena.Enemy(spawn);
            // Each soldier goes under level 0's root, whichever level is being played.
            enemy.Transform.SetParent(LevelRoots[0].Transform);
            // A half turn about the vertical points him down -Z, so he faces the start at z = 5
            // only if he spawns beyond it, as at z = 30.
            enemy.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            Enemies.Add(enemy);
        }
    }

    /// <summary>
    /// Makes a solid box and a walkable mesh whose surfaces coincide at y = 0: the box is 1 m thick
    /// and centred at -0.5, and the mesh lies 0.5 above that centre.
    /// </summary>
    private static void Ground(float size)
    {
        var ground = new SceneObject("Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } };
        ground.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        var h = size / 2f;
        // Two triangles sharing the diagonal from (-h, -h) to (h, h). Both are wound so that their
        // edge cross product points up; swapping two corners would turn that face down.
        Vector3[] corners = [new(-h, 0.5f, -h), new(-h, 0.5f, h), new(h, 0.5f, h), new(-h, 0.5f, -h), new(h, 0.5f, h), new(h, 0.5f, -h)];
        var walkable = ground.AddComponent<NavGeometry>();
        walkable.Mesh = new Mesh("ground", corners, new Vector3[corners.Length], Enumerable.Repeat(Color.White, corners.Length).ToArray());
        walkable.Kind = NavGeometryKind.Walkable;
    }

    private void BuildHud(SceneObject canvas)
    {
        TargetTxt = Widget<Text>(canvas, "Targets");
        HealthBar = Widget<Image>(canvas, "Health");
        HealthBar.FillMethod = FillMethod.Horizontal;
        HealthBar.FillAmount = 1f;
        Controller.TargetTxt = TargetTxt;
        Controller.PlayerHealthBar = HealthBar;
        // The position is the corner, so the centre is 100 + 100 and 420 + 100, which is
        // StickCentre. Move both together, or touches aimed at the constant miss the middle.
        Stick = Widget<Joystick>(canvas, "Stick", 100f, 420f, 200f, 200f);
        Input.Joystick = Stick;
        // Covers x 640 to 1280 and y 0 to 400, clear of the stick, so one touch cannot land on
        // both.
        Pad = Widget<TouchPad>(canvas, "LookPad", 640f, 0f, 640f, 400f);
        Drag = Pad.SceneObject.AddComponent<DragHandeler>();
        Drag.touchPad = Pad;
        Drag.MouseLook = Rig.Look;
        var pickUp = new SceneObject("PickUp", canvas);
        Input.ItemPickUpObj = pickUp;
        Input.ItemInfoTxt = Widget<Text>(pickUp, "ItemInfo");
        pickUp.SetActive(false);
        Loadout = new SceneObject("GunData").AddComponent<GunDataManager>();
        Loadout.GunImage = Widget<Image>(canvas, "GunIcon");
        Loadout.GunBullets = Widget<Text>(canvas, "Bullets");
        Loadout.grenadesTxt = Widget<Text>(canvas, "Grenades");
        Loadout.GrenadeBtnObj = new SceneObject("GrenadeButton", canvas);
        // One slot per weapon, all left null, so an index by weapon stays in range but finds no
        // icon.
        Loadout.GunIcons = new Sprite?[Rig.Arsenal.Weapons.Count];
    }

    private void BuildPanels(SceneObject canvas)
    {
        var objective = new SceneObject("Objective", canvas);
        Objective = objective.AddComponent<LevelObjective>();
        Objective._objectiveTxt = Widget<Text>(objective, "ObjectiveText");
        Objective._rewardTxt = Widget<Text>(objective, "RewardText");
        Objective.CloseBtn = Widget<Button>(objective, "Close");
        Complete = EndPanel<LevelComplete>(canvas, "Complete");
        Failed = EndPanel<LevelFailed>(canvas, "Failed");
        SceneComplete = EndPanel<LevelCompleteCutScene>(canvas, "SceneComplete");
        SceneCompleteButtons = SceneComplete.SceneObject.AddComponent<Scriptlevelcomplete>();
        var pause = new SceneObject("Pause", canvas);
        Pause = pause.AddComponent<LevelPause>();
        Pause.senTxt = Widget<Text>(pause, "Sensitivity");
        Pause.SenSlider = Widget<Slider>(pause, "SensitivitySlider");
        Pause.SenSlider.MaxValue = 10f;
        // Attached after MaxValue is set, so setting the range cannot call it.
        Pause.SenSlider.OnValueChanged.AddListener(Pause.updateSliderValue);
        // Panels are switched off once their children are in place. The controller gets the panel
        // objects, while the properties keep the components on them.
        foreach (var panel in new[] { objective, Complete.SceneObject, Failed.SceneObject, SceneComplete.SceneObject, pause }) panel.SetActive(false);
        Controller._levelObjectivePanel = objective;
        Controller._levelComplete = Complete.SceneObject;
        Controller._levelFailed = Failed.SceneObject;
        Controller._levelCompleteCutScene = SceneComplete.SceneObject;
        Controller._levelPaused = pause;
    }

    /// <summary>
    /// Builds what the three end screens share. The button groups are switched off separately from
    /// the panel, so activating the panel alone does not show them.
    /// </summary>
    private static T EndPanel<T>(SceneObject canvas, string name) where T : LevelEndScreen, new()
    {
        var panel = new SceneObject(name, canvas);
        var screen = panel.AddComponent<T>();
        screen.CashReward = Widget<Text>(panel, "Cash");
        screen.Button1 = new SceneObject("Buttons1", panel);
        screen.Button2 = new SceneObject("Buttons2", panel);
        screen.Button1.SetActive(false);
        screen.Button2.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Places a component on its own pinned rectangle, with x and y as its corner. Only the stick
    /// and the look pad pass a place; the rest share a 10 by 10 default, so they cannot be told
    /// apart by touch position.
    /// </summary>
    private static T Widget<T>(SceneObject parent, string name, float x = 0f, float y = 0f, float w = 10f, float h = 10f) where T : Component, new()
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>().Pin(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return obj.AddComponent<T>();
    }
}
