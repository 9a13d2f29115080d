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
    private const float HitTimeScale = 0.4f;
    private const float SpeedyTimeScale = 0.5f;

    // Long enough at the hit's slow motion to watch most of the 1.2-second fall, and shorter
    // than the three seconds of bullet time the kill asks for, so the shot's own ending comes first.
    private const float HoldSeconds = 2.5f;

    // Where the camera rides in the bullet's space: over its right shoulder, closing in as it
    // flies, and looking down its line, so the target stays in the middle of the picture with
    // the bullet low and to the left of it.
    private static readonly Vector3 _setOff = new(0.06f, 0.04f, -0.26f);
    private static readonly Vector3 _arrive = new(0.035f, 0.02f, -0.13f);
    private static readonly Vector3 _downTheLine = new(0f, 0f, 60f);

    /// <summary>Builds the rig, hands the player's shots to its kill camera and hides <paramref name="hud"/> while a shot is filmed.</summary>
    public static KillCam Create(Mesh bulletMesh, Arsenal arsenal, SceneObject[] hud)
    {
        var bullet = new SceneObject("Bullet");
        var body = bullet.AddComponent<Rigidbody>();
        (body.Mass, body.UseGravity, body.AngularDrag) = (FlightSeconds * FlightSeconds / 2f, false, 0f);
        bullet.AddComponent<ConstantForce>();
        Place.Mesh("Bullet Mesh", bulletMesh, Vector3.Zero, parent: bullet);
        var camera = Place.Object("Action Camera", _setOff, parent: bullet);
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
        (cam.Effect, cam.Speedy, cam.Hud, cam.HoldSeconds) = (effect, speedy, hud, HoldSeconds);
        arsenal.ShotTaker = cam;
        return cam;
    }

    // One play-through is one flight, so the camera arrives with the bullet.
    private static AnimatorController Follow() =>
        new AnimatorController("bullet camera").AddState(new AnimatorState("Follow", FlightSeconds) { Loop = false, Pose = Ride });

    private static void Ride(SceneObject camera, float t)
    {
        var at = Vector3.Lerp(_setOff, _arrive, t * t * (3f - 2f * t));
        camera.Transform.LocalPosition = at;
        camera.Transform.LocalRotation = LookRotation.From(_downTheLine - at);
    }
}
