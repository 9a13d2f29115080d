using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Game.Cinematics;
using Korval.Kits.FirstPerson;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// The bullet camera of the gameplay scene, set to film a sniper level's winning shot: the
/// weightless bullet with its push and its visible mesh, the action camera riding on it, the
/// hit marker, the effect, its speed-up and the kill camera that takes the player's shots.
/// </summary>
internal static class BulletCameraRig
{
    /// <summary>
    /// Game seconds every flight takes. The push is the distance in newtons, so the bullet
    /// accelerates at distance ÷ mass and covers the distance in √(2 × mass) seconds, however far.
    /// </summary>
    public const float FlightSeconds = 0.45f;

    private const float FlightTimeScale = 0.15f;
    private const float HitTimeScale = 0.25f;
    private const float SpeedyTimeScale = 0.5f;

    // Where the camera rides in the bullet's space: behind and just above it at the muzzle,
    // swinging out to its right side by the end, looking at a point just ahead of its nose.
    private static readonly Vector3 _behind = new(0.035f, 0.025f, -0.17f);
    private static readonly Vector3 _beside = new(0.14f, 0.035f, 0.02f);
    private static readonly Vector3 _lookAt = new(0f, 0f, 0.03f);

    /// <summary>Builds the rig, hands the player's shots to its kill camera and hides <paramref name="hud"/> while a shot is filmed.</summary>
    public static KillCam Create(Mesh bulletMesh, Arsenal arsenal, SceneObject hud)
    {
        var bullet = new SceneObject("Bullet");
        var body = bullet.AddComponent<Rigidbody>();
        (body.Mass, body.UseGravity, body.AngularDrag) = (FlightSeconds * FlightSeconds / 2f, false, 0f);
        bullet.AddComponent<ConstantForce>();
        Place.Mesh("Bullet Mesh", bulletMesh, Vector3.Zero, parent: bullet);
        var camera = Place.Object("Action Camera", _behind, parent: bullet);
        var lens = camera.AddComponent<Camera>();
        (lens.Depth, lens.FieldOfView, lens.Near) = (10f, 50f, 0.02f);
        camera.AddComponent<Animator>().Controller = Follow();

        var holder = new SceneObject("Bullet Camera");
        var effect = holder.AddComponent<RealisticBulletEffect>();
        (effect.bulletModel, effect.animatedCamera, effect.dummyPosition) = (bullet, camera, new SceneObject("Hit Point"));
        (effect.timeScale, effect.hittimeScale) = (FlightTimeScale, HitTimeScale);
        var speedy = holder.AddComponent<SlomoCamera>();
        (speedy.effect, speedy.timeScaleOfspeedy) = (effect, SpeedyTimeScale);
        var cam = holder.AddComponent<KillCam>();
        (cam.Effect, cam.Speedy, cam.Hud) = (effect, speedy, hud);
        arsenal.ShotTaker = cam;
        return cam;
    }

    // One play-through is one flight, so the swing ends as the bullet arrives.
    private static AnimatorController Follow() =>
        new AnimatorController("bullet camera").AddState(new AnimatorState("Follow", FlightSeconds) { Loop = false, Pose = Ride });

    private static void Ride(SceneObject camera, float t)
    {
        var at = Vector3.Lerp(_behind, _beside, t * t * (3f - 2f * t));
        camera.Transform.LocalPosition = at;
        camera.Transform.LocalRotation = LookRotation.From(_lookAt - at);
    }
}
