#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Physics;
using Korval.Engine.Preferences;
using Korval.Game.Player;
using Korval.Kits.Vehicles;

namespace Korval.Game.Campaign;

/// <summary>
/// The trigger of driving levels. A buggy coming into its volume is handed to the vehicle kit
/// and the enter button shows; leaving takes it back. A run-over target (tagged "enimiDead")
/// coming in dies and counts once; the level is complete when the count reaches its level's
/// entry in the table, and also as soon as no run-over target is left in the active level.
/// </summary>
public sealed class PlayerCollisionDetection : Behaviour
{
    /// <summary>The tag of a figure that dies when the vehicle reaches it.</summary>
    public const string RunOverTag = "enimiDead";

    /// <summary>The animator state a run-over figure's first child plays.</summary>
    public const string DeadState = "Dead";

    /// <summary>Seconds a run-over figure lies before it is removed.</summary>
    public const float RemoveSeconds = 2f;

    private const string PlayerTag = "Player";
    private const string PlayerName = "FPS Player";

    // The run-over count that completes each level, by level number; later levels have none.
    private static readonly int[] _requiredRunOvers = [1, 2, 4, 6, 6, 7, 2, 7, 6, 6, 7, 10, 12, 15];

    public PlayerControlsController? playerControlsController;
    public VehicleDirector? VehicleDirector;
    public ChaseCameraRig? VehicleCamera;

    /// <summary>The level's gameplay controller; a scene without one (a sandbox) has no level to complete.</summary>
    public GameplayController? gamePlayController;

    /// <summary>The level being played, whose entry of the table counts.</summary>
    public int selectedLevel;

    /// <summary>Whether a buggy is in the volume.</summary>
    public bool buggyCar;

    /// <summary>Name of the entered buggy's first child, its exit point.</summary>
    public string positionName = "";

    /// <summary>Run-over targets counted by this detector.</summary>
    public int deadCount;

    /// <summary>Run-over targets active in the level, counted every frame.</summary>
    public int COunter;

    /// <summary>Whether the completion for no target left has run.</summary>
    public bool a;

    /// <summary>Whether <paramref name="runOvers"/> run-overs complete level <paramref name="level"/>: exactly its table entry, so later ones complete nothing more.</summary>
    public static bool CompletesLevel(int level, int runOvers) =>
        level >= 0 && level < _requiredRunOvers.Length && runOvers == _requiredRunOvers[level];

    protected override void Start()
    {
        playerControlsController = SceneObject.FindFirst<PlayerControlsController>();
        VehicleDirector = VehicleDirector.Instance;
        VehicleCamera = SceneObject.FindFirst<ChaseCameraRig>();
        gamePlayController = SceneObject.FindFirst<GameplayController>();
        // The controller knows the level actually played, which a launch from outside may have chosen.
        selectedLevel = gamePlayController?.SelectedLevel ?? Prefs.GetInt(SavedKeys.SelectedLevel);
        ShowRunOversLeft();
    }

    protected override void Update()
    {
        COunter = SceneObject.CountWithTag(RunOverTag);
        if (a || COunter != 0) return;
        gamePlayController?.LevelCompleted();
        a = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.CompareTag(BuggyRig.Tag)) TakeBuggy(obj);
        if (obj.CompareTag(RunOverTag)) RunOver(obj);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var obj = other.SceneObject;
        if (!obj.CompareTag(PlayerTag)) return;
        var controls = playerControlsController!;
        controls.EnableRova.SetActive(false);
        buggyCar = false;
        controls.buggy = false;
        obj.Tag = BuggyRig.Tag;
        Prefs.SetInt(SavedKeys.Buggy, 0);
        VehicleDirector!.ActivePlayerVehicle = null;
        VehicleCamera!.Target = null;
        controls.playerNewPosition.Transform.Position = Vector3.Zero;
        SceneObject.Find(PlayerName)!.Tag = PlayerTag;
    }

    private void TakeBuggy(SceneObject car)
    {
        var controls = playerControlsController!;
        controls.EnableRova.SetActive(true);
        car.Tag = PlayerTag;
        buggyCar = true;
        controls.buggy = true;
        var drive = car.GetComponent<CarDrive>();
        VehicleDirector!.ActivePlayerVehicle = drive;
        VehicleCamera!.Target = drive;
        var exit = car.Transform.GetChild(0);
        controls.playerNewPosition.Transform.Position = exit.Position;
        positionName = exit.SceneObject.Name;
        Prefs.SetString(SavedKeys.PositionName, positionName);
        Prefs.SetInt(SavedKeys.Buggy, 1);
    }

    private void RunOver(SceneObject target)
    {
        // Switched off, the target cannot come in a second time and count twice.
        target.GetRequiredComponent<BoxCollider>().Enabled = false;
        target.GetComponent<RunOverTarget>()?.Unmark();
        Prefs.SetInt(SavedKeys.EnimiHealthDead, 1);
        deadCount++;
        Prefs.SetInt(SavedKeys.DeadEnimies, 0);
        CountTest();
        ShowRunOversLeft();
        Log.Debug(target.Name);
        target.Transform.GetChild(0).SceneObject.GetRequiredComponent<Animator>().Play(DeadState);
        SceneObject.Destroy(target, RemoveSeconds);
    }

    /// <summary>
    /// The run-overs the level still needs: what its table entry asks for beyond this detector's
    /// count, but never more than the figures still standing; a level without an entry needs them all.
    /// </summary>
    public int RunOversLeft()
    {
        var standing = 0;
        foreach (var figure in SceneObject.FindAllWithTag(RunOverTag))
            if (figure.GetComponent<BoxCollider>() is { Enabled: true }) standing++;
        var level = selectedLevel;
        if (level < 0 || level >= _requiredRunOvers.Length) return standing;
        return Math.Min(Math.Max(_requiredRunOvers[level] - deadCount, 0), standing);
    }

    private void ShowRunOversLeft() => gamePlayController?.updateRunOversTxt(RunOversLeft());

    private void CountTest()
    {
        deadCount += Prefs.GetInt(SavedKeys.DeadEnimies);
        if (CompletesLevel(selectedLevel, deadCount)) gamePlayController?.LevelCompleted();
    }
}
