/*
 * Checks how rigid bodies respond to gravity, drag, forces, kinematic motion, contacts and changes
 * made while the simulation runs. A test usually builds its bodies in the LoadScene callback,
 * advances the host by seconds or by steps, then reads transforms and velocities; the expected
 * numbers come from plain mechanics. Where a force or velocity depends on the step, FrameLength is
 * set to 0.02 so the result can be worked out exactly. Balls have a radius of 0.5 unless given
 * another, so on a floor whose top is at 0.5 they rest at y = 1.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using static Korval.Engine.Physics.Physics;

namespace Korval.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void Drag_brings_a_fall_towards_gravity_over_drag(float drag)
    {
        using var host = new HeadlessHost();
        Rigidbody body = host.LoadScene(() =>
        {
            Rigidbody body = Build.Ball("jumper", new Vector3(0, 1000, 0));
            body.Drag = drag;
            return body;
        });

        host.Advance(3);

        // v(t) = g / k × (1 − e^(−k t)) for velocity scaled by 1 / (1 + k dt) each step.
        var expected = 9.81f / drag * (1f - MathF.Exp(-drag * 3f));
        // The speed is negated because the body falls. Drag 0.3 gives 32.7 × (1 - e^-0.9) = 19.4
        // m/s and drag 1 gives 9.32 m/s; the 3 % tolerance absorbs the difference between stepping
        // and the smooth formula.
        Assert.Equal(expected, -body.Velocity.Y, expected * 0.03f);
    }

    [Fact]
    public void A_body_with_drag_0_3_falls_faster_than_one_with_drag_1()
    {
        using var host = new HeadlessHost();
        var (boosted, slowed) = host.LoadScene(() =>
        {
            Rigidbody boosted = Build.Ball("boosted", new Vector3(0, 1000, 0));
            boosted.Drag = 0.3f;
            Rigidbody slowed = Build.Ball("slowed", new Vector3(10, 1000, 0));
            slowed.Drag = 1f;
            return (boosted, slowed);
        });

        host.Advance(2);

        // After 2 s the ideal drops are about 16.2 m and 11.1 m, so a gap of 2 m is passed
        // comfortably. The bodies start 10 m apart in x and cannot touch.
        Assert.True(boosted.Transform.Position.Y < slowed.Transform.Position.Y - 2f);
    }

    [Fact]
    public void A_relative_constant_force_pushes_the_body_the_way_it_faces()
    {
        using var host = new HeadlessHost();
        Rigidbody bullet = host.LoadScene(() =>
        {
            Rigidbody bullet = Build.Ball("bullet", Vector3.Zero, 0.1f);
            bullet.UseGravity = false;
            bullet.Transform.Rotate(Vector3.UnitY, 90f);
            // The force is given in the body's own frame. The quarter turn about Y carries its +Z
            // to world +X, so the bullet must travel along X although the force is written along
            // Z.
            bullet.SceneObject.AddComponent<ConstantForce>().RelativeForce = new Vector3(0, 0, 10);
            return bullet;
        });

        host.Advance(1);

        var p = bullet.Transform.Position;
        // A unit mass under a force of 10 covers ½ × 10 × 1² = 5 m in the second; the range leaves
        // room for the stepping error.
        Assert.InRange(p.X, 4f, 6f);
        Assert.Equal(0f, p.Z, 2);
        Assert.Equal(0f, p.Y, 2);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    [InlineData(ForceMode.Force, 0.1f)]
    public void Force_modes_change_the_velocity_by_mass_and_step(ForceMode mode, float expected)
    {
        using var host = new HeadlessHost { FrameLength = 0.02 };
        Rigidbody body = host.LoadScene(() =>
        {
            Rigidbody body = Build.Ball("puck", Vector3.Zero);
            body.UseGravity = false;
            body.Mass = 2f;
            return body;
        });
        host.Step();

        body.AddForce(new Vector3(10, 0, 0), mode);
        host.Step();

        // With a mass of 2 and a step of 0.02 s, an impulse of 10 gives 10 / 2 = 5, a velocity
        // change gives 10 whatever the mass, and a force gives 10 × 0.02 / 2 = 0.1.
        Assert.Equal(expected, body.Velocity.X, 3);
    }

    [Fact]
    public void A_torque_spins_the_body_and_the_turn_reaches_its_transform()
    {
        using var host = new HeadlessHost { FrameLength = 0.02 };
        Rigidbody wheel = host.LoadScene(() =>
        {
            Rigidbody wheel = Build.Ball("wheel", Vector3.Zero);
            wheel.UseGravity = false;
            // Any angular drag would slow the wheel during the 25 steps, and both the speed and
            // the angle checked below would come out short.
            wheel.AngularDrag = 0f;
            return wheel;
        });

        wheel.AddTorque(new Vector3(0, 2, 0), ForceMode.VelocityChange);
        host.Step(25);

        Assert.Equal(2f, wheel.AngularVelocity.Y, 3);
        // 25 steps of 0.02 s at 2 rad/s turn the wheel by one radian about Y, which carries +Z towards +X.
        var forward = wheel.Transform.Forward;
        Assert.Equal(MathF.Sin(1f), forward.X, 2);
        Assert.Equal(MathF.Cos(1f), forward.Z, 2);
    }

    [Fact]
    public void The_game_sets_the_gravity()
    {
        using var host = new HeadlessHost { FrameLength = 0.02 };
        Rigidbody body = host.LoadScene(() => Build.Ball("faller", Vector3.Zero));
        // This is the static Physics property, set after the scene has loaded, so the running
        // simulation has to pick it up. The sideways part shows that the whole vector is used, and
        // 50 × 0.02 s = 1 s makes the final velocity equal to it.
        Gravity = new Vector3(1.5f, -1.62f, 0);

        host.Step(50);

        Assert.Equal(new Vector3(1.5f, -1.62f, 0), Gravity);
        Assert.Equal(1.5f, body.Velocity.X, 3);
        Assert.Equal(-1.62f, body.Velocity.Y, 3);
    }

    [Fact]
    public void A_kinematic_body_moved_by_move_position_arrives_in_one_step_and_shoves_what_is_in_its_way()
    {
        using var host = new HeadlessHost { FrameLength = 0.02 };
        var (pusher, ball) = host.LoadScene(() =>
        {
            Rigidbody pusher = Build.Ball("pusher", Vector3.Zero);
            pusher.IsKinematic = true;
            Rigidbody ball = Build.Ball("ball", new Vector3(0, 0, 1.5f), 0.4f);
            ball.UseGravity = false;
            return (pusher, ball);
        });

        for (var i = 1; i <= 10; i++)
        {
            // The radii add up to 0.9, so the pusher reaches the ball at z = 1.5 - 0.9 = 0.6,
            // around the sixth step. The target must be met in each step, contact or not.
            pusher.MovePosition(new Vector3(0, 0, 0.1f * i));
            host.Step();
            Assert.Equal(0.1f * i, pusher.Transform.Position.Z, 4);
        }

        Assert.True(ball.Transform.Position.Z > 1.5f);
        Assert.True(ball.Velocity.Z > 0f);
        // The pusher covered 0.1 m per step, yet it must report no velocity of its own, while the
        // ball keeps the speed it was given.
        Assert.Equal(Vector3.Zero, pusher.Velocity);
    }

    [Fact]
    public void A_body_given_at_run_time_falls_onto_terrain_and_both_hear_the_landing_once()
    {
        using var host = new HeadlessHost();
        ContactProbe jumper = null!, terrain = null!;
        host.LoadScene(() =>
        {
            var ground = Build.Ground("ground", 20f);
            ground.SceneObject.Tag = "Terrain";
            terrain = ground.SceneObject.AddComponent<ContactProbe>();
            var obj = new SceneObject("jumper") { Transform = { Position = new Vector3(1, 3, 2) } };
            obj.AddComponent<CapsuleCollider>();
            jumper = obj.AddComponent<ContactProbe>();
        });
        host.Advance(0.5);
        // Until now the jumper has a collider but no body, so it hangs at y = 3 and nothing is
        // reported.
        Assert.Empty(jumper.Journal);

        jumper.SceneObject.AddComponent<Rigidbody>();
        host.Advance(2);

        // Comparing whole lists shows that the landing is reported once to each side and not again
        // while the jumper rests. The fall of 2 m takes about 0.64 s, leaving over a second of
        // resting contact.
        Assert.Equal(["collide ground"], jumper.Journal);
        Assert.Equal(["collide jumper"], terrain.Journal);
        Assert.True(jumper.Collisions[0].Collider.CompareTag("Terrain"));
        Assert.True(jumper.Collisions[0].Normal.Y > 0.9f);
        // The normal is seen from the receiver: up for the jumper, down for the terrain it landed
        // on.
        Assert.True(terrain.Collisions[0].Normal.Y < -0.9f);
        Assert.Equal(1f, jumper.Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Ignore_collision_lets_a_body_pass_through(bool ignore, bool rests)
    {
        using var host = new HeadlessHost();
        Rigidbody crate = host.LoadScene(() =>
        {
            var floor = Build.Box("floor", Vector3.Zero, new Vector3(10, 1, 10));
            Rigidbody crate = Build.Ball("crate", new Vector3(0, 2, 0));
            // The row that passes false is the control: the call must then leave the pair
            // colliding, so the crate rests at y = 1.
            IgnoreCollision(floor, crate.GetComponent<SphereCollider>()!, ignore);
            return crate;
        });

        host.Advance(2);

        Assert.Equal(rests, crate.Transform.Position.Y > 0.9f);
    }

    [Fact]
    public void A_body_placed_below_the_grounds_object_still_lands_on_the_ground()
    {
        using var host = new HeadlessHost();
        Rigidbody crate = host.LoadScene(() =>
        {
            var ground = Build.Box("level ground", Vector3.Zero, new Vector3(10, 1, 10));
            Rigidbody crate = Build.Ball("crate", new Vector3(0, 2, 0));
            // The crate's collider is now in the hierarchy below the ground's object. It must
            // still count as part of the crate's own body, since treating the two as one object
            // would let the crate fall through.
            crate.Transform.SetParent(ground.Transform);
            return crate;
        });

        host.Advance(2);

        Assert.Equal(1f, crate.Transform.Position.Y, 1);
    }

    /// <summary>
    /// DisableTheFloor is handled by the default arm of the switch in the test below, so a new
    /// member needs its own case or it will run as a disable.
    /// </summary>
    public enum LateChange { IgnoreTheFloor, MakeTheFloorATrigger, DisableTheFloor }

    [Theory]
    [InlineData(LateChange.IgnoreTheFloor)]
    [InlineData(LateChange.MakeTheFloorATrigger)]
    [InlineData(LateChange.DisableTheFloor)]
    public void A_resting_body_drops_through_a_floor_that_stops_blocking_it(LateChange change)
    {
        using var host = new HeadlessHost();
        BoxCollider floor = null!;
        Rigidbody crate = host.LoadScene(() =>
        {
            floor = Build.Box("floor", Vector3.Zero, new Vector3(10, 1, 10));
            Rigidbody crate = Build.Ball("crate", new Vector3(0, 2, 0));
            return crate;
        });
        host.Advance(2);
        // The crate has to be at rest on the floor first, because the change must then release a
        // body that may have stopped being simulated actively.
        Assert.Equal(1f, crate.Transform.Position.Y, 1);

        switch (change)
        {
            case LateChange.IgnoreTheFloor: IgnoreCollision(floor, crate.GetComponent<SphereCollider>()!); break;
            case LateChange.MakeTheFloorATrigger: floor.IsTrigger = true; break;
            default: floor.Enabled = false; break;
        }
        host.Advance(1);

        // A free fall of 1 s covers about 4.9 m, from 1 to nearly -3.9, well below the floor's
        // underside at -0.5.
        Assert.True(crate.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Switching_a_body_kinematic_stops_gravity_and_switching_back_lets_it_fall()
    {
        using var host = new HeadlessHost();
        Rigidbody gun = host.LoadScene(() => Build.Ball("gun", new Vector3(0, 100, 0)));
        host.Advance(0.5);

        gun.IsKinematic = true;
        var held = gun.Transform.Position;
        host.Advance(1);
        // The gun was falling at about 4.9 m/s when switched. Exact equality after a full second
        // shows that this speed is dropped along with gravity.
        Assert.Equal(held, gun.Transform.Position);
        Assert.Equal(Vector3.Zero, gun.Velocity);

        gun.IsKinematic = false;
        host.Advance(0.5);
        // From rest, 0.5 s of falling gives ½ × 9.81 × 0.25 = 1.23 m, only a little over the 1 m
        // asked for, so a shorter wait would fail.
        Assert.True(gun.Transform.Position.Y < held.Y - 1f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_a_dynamic_body_can_be_placed()
    {
        using var host = new HeadlessHost();
        var (platform, crate) = host.LoadScene(() =>
        {
            Rigidbody platform = Build.Ball("platform", Vector3.Zero);
            platform.IsKinematic = true;
            Rigidbody crate = Build.Ball("crate", new Vector3(20, 0, 0));
            crate.UseGravity = false;
            return (platform, crate);
        });
        host.Step();

        platform.Transform.Position = new Vector3(0, 0, 5);
        crate.Transform.Position = new Vector3(20, 7, 0);
        host.Step();

        Assert.True(Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out var hit));
        Assert.Equal("platform", hit.Collider.Name);
        // From z = -5 to the ball's near side at 5 - 0.5 is 9.5 m; a platform left at its old
        // place would be hit at 4.5. The crate, 20 m aside, is off the ray, and without gravity it
        // stays exactly where it was put.
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(20, 7, 0), crate.Transform.Position);
    }

    [Fact]
    public void A_copied_body_moves_on_its_own()
    {
        using var host = new HeadlessHost();
        Rigidbody original = host.LoadScene(() =>
        {
            Rigidbody original = Build.Ball("grenade", new Vector3(0, 10, 0));
            original.UseGravity = false;
            return original;
        });
        host.Step();

        var copy = SceneObject.Instantiate(original.SceneObject, new Vector3(5, 10, 0), Quaternion.Identity).GetComponent<Rigidbody>()!;
        copy.AddForce(new Vector3(0, 0, 3), ForceMode.VelocityChange);
        host.Advance(1);

        Assert.Equal(new Vector3(0, 10, 0), original.Transform.Position);
        Assert.Equal(Vector3.Zero, original.Velocity);
        Assert.Equal(3f, copy.Transform.Position.Z, 1);
        // The copy's collider must point to the copy's body. A reference still leading to the
        // source body would tie the two together, and the source has to remain at rest while the
        // copy covers 3 m in one second.
        Assert.Same(copy, copy.GetComponent<SphereCollider>()!.AttachedRigidbody);
    }
}
