using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using Korval.Engine.Preferences;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Game.Player;
using Korval.Kits.Vehicles;

namespace Korval.Game.Tests.Fixtures;

/// <summary>
/// The fixture gameplay scene over twenty-one levels that each pay <see cref="Reward"/>, on
/// flat ground, playing the level given, the newest unlocked one. Beside the player's start
/// stands a buggy with its exit point first, out of reach of the player's trigger; far ahead
/// stand the run-over figures. The player carries the buggy trigger, the buggy the run-over
/// trigger; the vehicle switch, the director and the chase camera (switched off) complete it.
/// </summary>
internal sealed class DrivingRun : IDisposable
{
    public const int Reward = 120;
    public const string ExitName = "Buggy exit";
    private const float SensorRadius = 1.5f;

    private readonly int _level;
    private readonly int _targets;

    private DrivingRun(int level, int targets)
    {
        _level = level;
        _targets = targets;
        Host = new HeadlessHost(Placeholders.Build([], new Dictionary<string, Action> { ["KorvalGame"] = Build }));
        Host.Prefs.SetInt(SavedKeys.TotalLevels, level + 1);
        Host.Prefs.SetInt(SavedKeys.SelectedLevel, level);
        Host.LoadScene("KorvalGame");
        Host.Step(3);
    }

    public HeadlessHost Host { get; }
    public IPreferenceStore Prefs => Host.Prefs;
    public PlayScene Play { get; } = new();
    public CarDrive Buggy { get; private set; } = null!;
    public ChaseCameraRig CarCamera { get; private set; } = null!;
    public Camera CarLens { get; private set; } = null!;
    public PlayerControlsController Controls { get; private set; } = null!;
    public Image LookSurface { get; private set; } = null!;
    public List<SceneObject> Targets { get; } = [];
    public Transform Player => Play.Rig.Player.Transform;

    public static DrivingRun Start(int level = 14, int targets = 1) => new(level, targets);

    /// <summary>Puts the player beside the buggy, inside his trigger's reach, and lets the physics see it.</summary>
    public void WalkUp() => MovePlayer(Buggy.Transform.Position + new Vector3(-1.9f, -0.4f, 0f));

    /// <summary>Puts the player well away from the buggy.</summary>
    public void WalkAway() => MovePlayer(Buggy.Transform.Position + new Vector3(-12f, -0.4f, 0f));

    /// <summary>Moves figure <paramref name="index"/> into the buggy's path and lets the physics see it.</summary>
    public void RunOver(int index)
    {
        Targets[index].Transform.Position = Buggy.Transform.Position + new Vector3(0f, -0.4f, 1f);
        Host.Step(3);
    }

    public void Dispose() => Host.Dispose();

    private void MovePlayer(Vector3 at)
    {
        Player.Position = at;
        Host.Step(3);
    }

    private void Build()
    {
        Play.Mission.Levels = [.. Enumerable.Range(0, 21).Select(_ => new Level { objective = "Run them over", reward = Reward, target = 5 })];
        Play.Build();
        new SceneObject("Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }.AddComponent<BoxCollider>().Size = new Vector3(500f, 1f, 500f);
        var start = Play.Starts[_level].Position;
        Buggy = BuggyRig.Create("Buggy", start + new Vector3(8f, 0f, 0f), Quaternion.Identity);
        Buggy.SceneObject.AddComponent<PlayerCollisionDetection>();
        new SceneObject("Vehicles").AddComponent<VehicleDirector>();
        CarCamera = ChaseCameraRig.Create();
        CarCamera.Enabled = false;
        CarLens = CarCamera.Transform.GetChild(0).GetChild(0).SceneObject.GetComponent<Camera>()!;
        CarLens.Enabled = false;
        var sensor = new SceneObject("Vehicle sensor", Play.Rig.Player);
        var volume = sensor.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 0.9f, 0f);
        volume.Radius = SensorRadius;
        sensor.AddComponent<PlayerCollisionDetection>();
        BuildControls();
        for (var i = 0; i < _targets; i++) Targets.Add(Figure(i, start + new Vector3(0f, 0f, 40f + 4f * i)));
    }

    private void BuildControls()
    {
        LookSurface = Play.Pad.SceneObject.AddComponent<Image>();
        LookSurface.Color = Color.White;
        Controls = new SceneObject("Vehicle switch").AddComponent<PlayerControlsController>();
        Controls.EnableRova = Hidden("Enter");
        Controls.disabelRova = Hidden("Exit");
        Controls.RovaCanvas1 = Hidden("Vehicle controls");
        Controls.mouseLook = Play.Pad.SceneObject;
        Controls.RovaCamera1 = CarCamera.SceneObject;
        Controls.playerNewPosition = new SceneObject("Player new position");
        Controls.player = Play.Rig.Player.Transform;
        Controls.firstPersonControls = [Play.Rig.Player, Play.Stick.SceneObject];
    }

    private static SceneObject Hidden(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A figure to run over: a trigger box tagged for it, with an animated first child that can play "Dead".</summary>
    private static SceneObject Figure(int index, Vector3 at)
    {
        var figure = new SceneObject($"Figure {index}") { Tag = PlayerCollisionDetection.RunOverTag, Transform = { Position = at } };
        var box = figure.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 0.9f, 0f);
        box.Size = new Vector3(0.6f, 1.8f, 0.6f);
        new SceneObject("Body", figure).AddComponent<Animator>().Controller = new AnimatorController("figure")
            .AddState(new AnimatorState("Stand", 1f))
            .AddState(new AnimatorState(PlayerCollisionDetection.DeadState, 1f) { Loop = false });
        return figure;
    }
}
