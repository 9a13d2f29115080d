/*
 * Advances the bullet shot that MakeAction sets up: each physics step casts a ray ahead of the
 * bullet and either lands the hit or keeps the shrinking and slow motion going. Landing clears
 * BulletEffect, so later steps return at once until another shot starts.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Game.Enemies;
using Korval.Kits.FirstPerson;

namespace Korval.Game.Cinematics;

public sealed partial class RealisticBulletEffect
{
    protected override void FixedUpdate()
    {
        if (!BulletEffect) return;
        var bullet = bulletModel.Transform;
        if (Physics.Raycast(bullet.Position, myDirection, out rayCastHit, LookAhead) && IsTarget(rayCastHit.Collider.SceneObject))
            Hit();
        else
        {
            Shrink();
            // Reapplied each step, so a timeScale changed by SpeedUPBoy takes hold on the next
            // one.
            RunAt(timeScale);
        }
        coveredDistance = Vector3.Distance(startpos, bullet.Position);
    }

    private static bool IsTarget(SceneObject obj) =>
        obj.CompareTag(Damage.HeadTag) || obj.CompareTag(BodyTag) || obj.Layer == Layers.Npcs;

    // The hit's slow motion holds from here until finalize: nothing of the flight runs after it.
    private void Hit()
    {
        var collider = rayCastHit.Collider;
        collider.SceneObject.GetComponent<Damage>()?.ApplyDamage(HitDamage, myDirection);
        ImpactEffects.Current?.Play(collider, rayCastHit.Point, rayCastHit.Normal, enemyAttack: false, melee: false);
        animatedCamera.Transform.LookAt(dummyPosition.Transform.Position);
        // Detached before the bullet is hidden, as a camera parented under it would go inactive
        // too.
        disconnectActionCamera();
        bulletModel.SetActive(false);
        RunAt(hittimeScale);
        BulletEffect = false;
    }

    private void Shrink()
    {
        if (!canSpeedUp) return;
        var mesh = bulletModel.Transform.GetChild(0);
        if (mesh.LocalScale.X == ShrunkScale) return;
        // At time scale 0.5 the share is 0.1, taking a scale of 1 to 0.92.
        scale = float.Lerp(scale, ShrunkScale, MathF.Min(Clock.TimeScale / 5f, 1f));
        mesh.LocalScale = new Vector3(scale);
    }

    // The physics step follows the time scale, so the flight stays as smooth as at full speed.
    private static void RunAt(float speed)
    {
        Clock.TimeScale = speed;
        // Speed 0.5 gives a 0.01 s step; speed 0 keeps the previous step.
        if (speed > 0f) Clock.FixedDeltaTime = speed * FullSpeedStep;
    }
}
