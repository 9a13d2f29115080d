#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Navigation;
using Korval.Engine.Physics;
using Korval.Kits.FirstPerson;
using Korval.Kits.Indicators;

namespace Korval.Game.Enemies;

/// <summary>
/// One enemy soldier, on the root of its hierarchy. Every frame it decides between idling,
/// patrolling, running, following the player and shooting, and drives its agent and animator
/// accordingly; every physics step it fires at the player while in a shooting spell and in
/// sight. Detection volumes, hit zones and nearby gunfire wake it through <see cref="setAlert"/>.
/// </summary>
public sealed partial class TerroristAI : Behaviour
{
    /// <summary>Moves the enemy; its speed, acceleration, stop and destination are driven from here.</summary>
    public NavAgent agent = null!;

    /// <summary>The visible body; it turns, not the root, toward where the enemy walks or aims.</summary>
    public SceneObject? model;

    /// <summary>The flash at the gun's mouth, shown in the physics step of a shot; its position is where shots leave.</summary>
    public SceneObject? muzzle;

    /// <summary>The glow that shows a shot from afar; may be absent.</summary>
    public MuzzleGlow? muzzleGlow;

    /// <summary>The tracer visual placed at the muzzle for every shot.</summary>
    public SceneObject? BulletEffect;

    public Animator animator = null!;

    /// <summary>Holder whose direct children, in order, are the waypoints; it may have none.</summary>
    public SceneObject? wayPoints;

    public StartBehave _StartBehave = StartBehave.IDLE;
    public AlertBehave _AlertBehave = AlertBehave.WAYPOINTS;

    /// <summary>When set, the enemy starts the level already alerted.</summary>
    public bool canAlertOther;

    /// <summary>Picks a random waypoint each time instead of walking them in order.</summary>
    public bool isRandom;

    /// <summary>Index of the current waypoint.</summary>
    public int indexOfPosition;

    /// <summary>Seconds a walker waits at a waypoint.</summary>
    public float StayTime = 5f;

    /// <summary>A follower at least this far from the player runs straight after the player, in metres.</summary>
    public float ShootingDistance = 5f;

    /// <summary>Seconds of one shooting spell.</summary>
    public float ShootTime = 3f;

    /// <summary>Least seconds between two shots.</summary>
    public float FireRate = 0.3f;

    public float Health = 100f;

    /// <summary>Rate of the animation blend; the body turns at twice this rate.</summary>
    public float speedOfchange = 2f;

    public float walkSpeed = 1.5f;
    public float runSpeed = 3.5f;

    /// <summary>Damage one shot deals the player.</summary>
    public float PlayerDamageApply = 3.5f;

    public AudioClip? FireSound;

    /// <summary>Barks, one of which plays when the enemy is alerted.</summary>
    public AudioClip[] AlertDialogues = [];

    /// <summary>While set the enemy holds still and does not fire.</summary>
    public bool CanFreez;

    /// <summary>The waypoint objects, taken once before the first frame.</summary>
    public List<SceneObject> totalWaypoints = [];

    /// <summary>Where the waypoints stood before the first frame; moving one later changes nothing.</summary>
    public List<Vector3> _totalWaypoints = [];

    /// <summary>The enemy knows about the player; nothing clears it.</summary>
    public bool isAlerted;

    public bool isDead;

    /// <summary>The player object, found on the alert: what the enemy aims and runs at.</summary>
    public SceneObject? PlayerTarget;

    /// <summary>Animation blend value: 0 idle, 1 walk, 2 run, 3 shoot.</summary>
    public float StateID;

    /// <summary>The enemy is in a shooting spell; the physics-step fire reads it.</summary>
    public bool CanFire;

    public float _fireRateCounter;
    public float shootTimer;
    public float stayTimer;

    /// <summary>The random point near the player a follower is heading for.</summary>
    public Vector3 tempPose;

    /// <summary>Name of the last hit reaction.</summary>
    public string hit = "";

    /// <summary>What the last fire ray met.</summary>
    public RaycastHit OnHit;

    /// <summary>The audio source on the enemy's own object; may be absent.</summary>
    public AudioSource? Audios;

    /// <summary>Real seconds the enemy's marker shows its "!" once he is alerted.</summary>
    public const float AlertMarkSeconds = 3f;

    /// <summary>Whether the enemy is alerted.</summary>
    public bool getAlert() => isAlerted;

    /// <summary>The start-alerted setting.</summary>
    public bool canAlertOthers() => canAlertOther;

    /// <summary>Holds the enemy still and silent while <paramref name="value"/> is set.</summary>
    public void setFreez(bool value) => CanFreez = value;

    /// <summary>
    /// Alerts the enemy once: a bark, then the player becomes its target; a follower at once
    /// heads for a point near the player. Later calls do nothing.
    /// </summary>
    public void setAlert()
    {
        if (isAlerted) return;
        if (Audios.IsLive() && AlertDialogues.Length > 0) Audios.PlayOneShot(AlertDialogues[Rng.Range(0, AlertDialogues.Length)]);
        isAlerted = true;
        // The player sees it too: his marker shows a "!" for a while.
        OffscreenIndicator.Instance?.Flag(Transform, AlertMarkSeconds);
        if (PlayerTarget.IsLive() || !FindPlayer()) return;
        if (_AlertBehave == AlertBehave.FOLLOWER) HeadNearPlayer();
    }

    /// <summary>A walkable point (area 1) nearest to a random spot within <paramref name="radius"/> of the player.</summary>
    public Vector3 getRandomPoint(float radius)
    {
        var around = PlayerTarget!.Transform.Position + Rng.InsideUnitSphere() * radius;
        // With no walkable point that near the sample leaves the spot itself, which is used as it is.
        _ = NavSurface.SamplePosition(around, radius, NavSurface.WalkableArea, out var found);
        return found.Position;
    }

    protected override void Start()
    {
        if (wayPoints.IsLive())
            for (var i = 0; i < wayPoints.Transform.ChildCount; i++) totalWaypoints.Add(wayPoints.Transform.GetChild(i).SceneObject);
        if (totalWaypoints.Count > 0)
        {
            _totalWaypoints.Clear();
            foreach (var waypoint in totalWaypoints) _totalWaypoints.Add(waypoint.Transform.Position);
        }
        muzzle?.SetActive(false);
        Audios = GetComponent<AudioSource>();
        MakeTracers();
        if (canAlertOther) setAlert();
        OffscreenIndicator.Instance?.AddIndicator(Transform, 0);
    }

    /// <summary>Takes the scene's player as the target; false when there is none yet.</summary>
    private bool FindPlayer()
    {
        var player = SceneObject.FindFirst<PlayerBody>();
        if (player is null) return false;
        PlayerTarget = player.SceneObject;
        return true;
    }

    /// <summary>Picks a new point near the player and heads for it.</summary>
    private void HeadNearPlayer()
    {
        tempPose = getRandomPoint(5f);
        GoTo(tempPose);
    }

    /// <summary>Sets the destination only when it differs, so a path is planned only for a new target.</summary>
    private void GoTo(Vector3 point)
    {
        if (agent.Destination != point) agent.Destination = point;
    }
}
