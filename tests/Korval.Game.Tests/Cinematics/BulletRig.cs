using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Game.Cinematics;

namespace Korval.Game.Tests.Cinematics;

/// <summary>
/// The bullet camera as a scene sets it up: a weightless bullet of <see cref="Mass"/> kg with its
/// constant force and its visible mesh as first child, the animated action camera riding on
/// the bullet, the hit marker, the effect flying at <see cref="TimeScale"/> and hitting at
/// <see cref="HitTimeScale"/>, and the speed-up hook.
/// </summary>
internal sealed class BulletRig
{
    public const float TimeScale = 0.1f;
    public const float HitTimeScale = 0.25f;
    public const float Mass = 0.125f;

    private BulletRig(RealisticBulletEffect effect, SlomoCamera speedy)
    {
        Effect = effect;
        Speedy = speedy;
    }

    public RealisticBulletEffect Effect { get; }
    public SlomoCamera Speedy { get; }
    public SceneObject Bullet => Effect.bulletModel!;
    public Rigidbody Body => Bullet.GetComponent<Rigidbody>()!;
    public Transform Mesh => Bullet.Transform.GetChild(0);
    public SceneObject Camera => Effect.animatedCamera!;
    public Transform Marker => Effect.dummyPosition!.Transform;

    public static BulletRig Build()
    {
        var bullet = new SceneObject("Bullet");
        var body = bullet.AddComponent<Rigidbody>();
        (body.Mass, body.UseGravity) = (Mass, false);
        bullet.AddComponent<ConstantForce>();
        _ = new SceneObject("Bullet Mesh", bullet);
        var camera = new SceneObject("Action Camera", bullet) { Transform = { LocalPosition = new Vector3(0.1f, 0.05f, -0.3f) } };
        camera.AddComponent<Camera>().Depth = 10f;
        camera.AddComponent<Animator>();
        var holder = new SceneObject("Bullet Camera");
        var effect = holder.AddComponent<RealisticBulletEffect>();
        (effect.bulletModel, effect.animatedCamera, effect.dummyPosition) = (bullet, camera, new SceneObject("Hit Point"));
        (effect.timeScale, effect.hittimeScale) = (TimeScale, HitTimeScale);
        var speedy = holder.AddComponent<SlomoCamera>();
        speedy.effect = effect;
        return new BulletRig(effect, speedy);
    }

    /// <summary>Starts a shot from <paramref name="from"/> at <paramref name="target"/>.</summary>
    public void Shoot(Vector3 from, Vector3 target) => Effect.MakeAction(from, target - from, Vector3.Distance(from, target), target);
}
