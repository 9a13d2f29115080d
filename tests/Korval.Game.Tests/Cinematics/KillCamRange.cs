using System.Numerics;
using Korval.Game.Cinematics;
using Korval.Game.Enemies;
using Korval.Game.Tests.Enemies;
using Korval.Game.Tests.Fixtures;
using Korval.Kits.FirstPerson;

namespace Korval.Game.Tests.Cinematics;

/// <summary>
/// The fixture gameplay scene on a floor, with the kill camera on the player's guns and one enemy 40 m
/// ahead of the level's start, his head at the player's eye height (or, lifted half a metre,
/// his body). <see cref="Ready"/> puts a loaded, steady gun in the player's hands.
/// </summary>
internal sealed class KillCamRange : IDisposable
{
    private KillCamRange() { }

    public PlayRun Run { get; private set; } = null!;
    public BulletRig Rig { get; private set; } = null!;
    public KillCam Cam { get; private set; } = null!;
    public TerroristAI Enemy { get; private set; } = null!;
    public PlayScene Scene => Run.Scene;

    public static KillCamRange Open(int level, float lift = 0f)
    {
        var range = new KillCamRange();
        range.Run = PlayRun.Start(level, more: scene =>
        {
            EnemyArena.Wall(new Vector3(0f, -0.5f, 25f), new Vector3(100f, 1f, 100f));
            range.Rig = BulletRig.Build();
            range.Cam = range.Rig.Effect.SceneObject.AddComponent<KillCam>();
            (range.Cam.Effect, range.Cam.Speedy, range.Cam.Hud) = (range.Rig.Effect, range.Rig.Speedy, [scene.Canvas]);
            scene.Rig.Arsenal.ShotTaker = range.Cam;
            range.Enemy = EnemyArena.Enemy(new Vector3(10f * level, lift, 45f));
        });
        // Past the sniper level's hand-out of the rifle, which would draw it again empty.
        range.Run.Host.Advance(1.2);
        // The soldier stands on the walkable ground whatever his spawn height, so a body shot is
        // aimed the same half metre lower at his distance instead.
        if (lift > 0f) range.Scene.Rig.Look.TurnAim(0f, -MathF.Atan2(lift, range.Enemy.Transform.Position.Z) * 180f / MathF.PI);
        return range;
    }

    /// <summary>Draws the gun in <paramref name="slot"/> loaded, without scatter or kick, dealing <paramref name="damage"/>.</summary>
    public Gun Ready(int slot, float damage)
    {
        var arsenal = Scene.Rig.Arsenal;
        var gun = Scene.Rig.Gun(slot);
        (gun.Owned, gun.BulletsLeft, gun.Damage) = (true, gun.BulletsPerMag, damage);
        (gun.Spread, gun.AimSpread, gun.Recoil, gun.SideRecoil) = (0f, 0f, 0f, 0f);
        arsenal.StartRoutine(arsenal.SelectWeapon(slot));
        Assert.True(Run.Host.RunUntil(() => arsenal.CurrentIndex == slot && !arsenal.IsSwitching, 5));
        return gun;
    }

    /// <summary>One pull of the trigger.</summary>
    public void Fire()
    {
        Scene.Input.Fire_UI(true);
        Run.Host.Step(2);
        Scene.Input.Fire_UI(false);
        Run.Host.Step();
    }

    public void Dispose() => Run.Dispose();
}
