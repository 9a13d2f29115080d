/*
 * Checks how long a gun dropped by a killed RagdollCharacter stays in the world and what becomes
 * of a bullet hole stuck to it. The Guard helper builds the scene and runs one frame, and 500
 * points of damage then make the guard drop the gun. DroppedGun is read straight after the hit, so
 * the drop has to happen inside ReceiveDamage. The frames are stepped by hand from there.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;

namespace Korval.Game.Tests.Player;

public sealed class DroppedGunTests
{
    [Fact]
    public void A_dropped_gun_with_a_stay_time_of_10_s_goes_in_the_first_frame_after_10_s_of_game_time_and_a_pause_holds_it()
    {
        // Quarter-second frames add up exactly, so "after 10 s" falls on a known frame.
        using var host = new HeadlessHost { FrameLength = 0.25 };
        // The stay time runs from the drop, so the frame that Guard steps beforehand doesn't count
        // towards the 10 s.
        var guard = Guard(host, stay: 10f);

        guard.ReceiveDamage(500f, Vector3.UnitZ);
        var gun = guard.DroppedGun!.GetComponent<WeaponPickup>()!;
        host.Step(20);
        Clock.TimeScale = 0f;
        // 200 frames would be 50 s, far past the stay time, if stopped game time still counted.
        // Only the 20 + 20 running frames do: 40 × 0.25 = 10 s.
        host.Step(200);
        var whilePaused = gun.IsDestroyed;
        Clock.TimeScale = 1f;
        host.Step(20);
        var atTen = gun.IsDestroyed;
        host.Step();

        Assert.False(whilePaused);
        Assert.False(atTen);
        Assert.True(gun.IsDestroyed);
    }

    [Fact]
    public void A_bullet_hole_on_a_gun_that_times_out_goes_back_to_the_pool_inactive()
    {
        using var host = new HeadlessHost();
        var guard = Guard(host, stay: 1f);
        guard.ReceiveDamage(500f, Vector3.UnitZ);
        var gun = guard.DroppedGun!;
        var hole = SceneObject.FindFirst<ObjectPool>()!.PlaceBulletHole(gun.Transform, gun.Transform.Position, Vector3.UnitY);

        host.Advance(1.2);

        Assert.True(gun.IsDestroyed);
        Assert.True(hole.IsLive());
        // The hole is handed back rather than destroyed with the gun it was placed on.
        Assert.False(hole.SceneObject.ActiveSelf);
        Assert.Same(ObjectPool.Instance!.Transform, hole.Transform.Parent);
    }

    /// <summary>A kit character holding a gun whose pickup is a <see cref="WeaponPickup"/>, beside an object pool.</summary>
    private static RagdollCharacter Guard(HeadlessHost host, float stay)
    {
        RagdollCharacter guard = host.LoadScene(() =>
        {
            new SceneObject("Pool").AddComponent<ObjectPool>();
            var root = new SceneObject("Guard") { Transform = { Position = new Vector3(0f, 0f, 5f) } };
            RagdollCharacter guard = root.AddComponent<RagdollCharacter>();
            guard.HeldGun = new SceneObject("Gun", root) { Transform = { LocalPosition = new Vector3(0.3f, 1.2f, 0.4f) } };
            var item = SceneObject.CreateTemplate("Dropped rifle");
            item.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.1f, 0.2f);
            item.AddComponent<WeaponPickup>().weaponNumber = 5;
            guard.GunItem = item;
            guard.GunStayTime = stay;
            return guard;
        });
        host.Step();
        return guard;
    }
}
