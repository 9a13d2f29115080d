#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Game.Campaign;

namespace Korval.Game.Cinematics;

/// <summary>
/// A cinematic shot of one bullet: the bullet model is pushed from the muzzle toward a known hit
/// point while the game runs in slow motion and the animated action camera films it. When a
/// target comes within <see cref="LookAhead"/> of the bullet it takes a lethal hit, the camera
/// is cut loose to look at the hit point and the bullet vanishes. <see cref="finalize"/> puts
/// time back and lets the game manager show the level's result.
/// </summary>
public sealed partial class RealisticBulletEffect : Behaviour
{
    /// <summary>What the bullet deals the zone it reaches; a head zone turns it into its own 120.</summary>
    public const float HitDamage = 200f;

    /// <summary>How far ahead of the bullet a target is found each physics step, in metres.</summary>
    public const float LookAhead = 5f;

    /// <summary>The physics step at normal speed, in seconds; in slow motion it shrinks with the time scale.</summary>
    public const float FullSpeedStep = 0.02f;

    /// <summary>The size the visible bullet shrinks to once sped up, as a share of its own.</summary>
    public const float ShrunkScale = 0.2f;

    /// <summary>The tag of body zones, which the bullet recognises beside head zones and the enemies' layer.</summary>
    public const string BodyTag = "Body";

    /// <summary>The flying bullet: a rigid body pushed by its constant force; its first child is the visible mesh.</summary>
    public SceneObject bulletModel = null!;

    /// <summary>The action camera with its animator, under the object it follows until the hit.</summary>
    public SceneObject animatedCamera = null!;

    /// <summary>Moved to the expected hit point when a shot starts; the camera looks at it at the hit.</summary>
    public SceneObject dummyPosition = null!;

    /// <summary>The time scale while the shot flies.</summary>
    public float timeScale;

    /// <summary>The time scale from the hit until <see cref="finalize"/>.</summary>
    public float hittimeScale;

    /// <summary>Whether a shot is flying.</summary>
    public bool BulletEffect;

    /// <summary>The distance given when the shot was started.</summary>
    public float totalDistance;

    /// <summary>How far the bullet is from where it started, as of the last physics step.</summary>
    public float coveredDistance;

    private ConstantForce? bulletRigidbody;
    private Vector3 myDirection;
    private Vector3 startpos;
    private RaycastHit rayCastHit;
    private float scale = 1f;
    private bool canSpeedUp;

    /// <summary>
    /// Starts a shot from <paramref name="muzzlePosition"/> along <paramref name="direction"/>:
    /// the push grows with <paramref name="_distance"/>, and the camera will look at
    /// <paramref name="hitPoint"/>. A shot already flying starts again from the new muzzle.
    /// </summary>
    public void MakeAction(Vector3 muzzlePosition, Vector3 direction, float _distance, Vector3 hitPoint)
    {
        var bullet = bulletModel;
        startpos = muzzlePosition;
        myDirection = Vector3.Normalize(direction);
        bullet.Transform.Position = startpos;
        bullet.Transform.Rotation = LookRotation.From(myDirection);
        bullet.SetActive(true);
        // A restart begins from rest, or the last flight's speed would carry the bullet off its new line.
        if (bullet.GetComponent<Rigidbody>() is { } body) body.Velocity = body.AngularVelocity = Vector3.Zero;
        bulletRigidbody!.RelativeForce = Vector3.UnitZ * _distance;
        totalDistance = _distance;
        coveredDistance = 0f;
        // The step shrinks with the time scale at once, so the bullet leaves the muzzle on the next frame.
        RunAt(timeScale);
        BulletEffect = true;
        dummyPosition.Transform.Position = hitPoint;
    }

    /// <summary>Speeds the running shot up to <paramref name="withTimeScale"/> and starts shrinking the bullet.</summary>
    public void SpeedUPBoy(float withTimeScale)
    {
        canSpeedUp = true;
        timeScale = withTimeScale;
    }

    /// <summary>Cuts the action camera loose where it is and stops its animation.</summary>
    public void disconnectActionCamera()
    {
        var camera = animatedCamera;
        camera.Transform.SetParent(null, worldPositionStays: true);
        if (camera.GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }

    /// <summary>Hides the bullet; a flying shot is not ended by it.</summary>
    public void Endup() => bulletModel.SetActive(false);

    /// <summary>
    /// Normal time and physics step again, then the game manager shows the level's result if it
    /// has one. A shot still flying ends here, or its next step would bring the slow motion back.
    /// </summary>
    public void finalize()
    {
        BulletEffect = false;
        Clock.TimeScale = 1f;
        Clock.FixedDeltaTime = FullSpeedStep;
        GameManager.instance?.CheckGameStatus();
    }

    protected override void Awake()
    {
        bulletRigidbody = bulletModel.GetComponent<ConstantForce>();
        bulletModel.SetActive(false);
    }
}
