/*
 * Drives a capsule character through small scenes on a headless host and checks where it ends up,
 * whether it is grounded and what its callbacks record. Walker builds the capsule inside the scene
 * callback, and its position is the centre: with a height of 2 the feet are 1 lower, so on ground
 * at 0 it stands at y = 1. The walking tests go through Walk, which moves the walker and then
 * steps the host, and several call Settle first so that they start from a landed walker. The two
 * tests that place a walker already touching something step once and call Move directly, because
 * they need a single large displacement.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;

namespace Korval.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    private const float Gravity = 9.81f;

    [Theory]
    [InlineData(0.1f, 40)]
    [InlineData(0.6f, 20)]
    [InlineData(3f, 5)]
    public void Walking_diagonally_into_a_wall_keeps_the_part_along_the_wall(float stride, int frames)
    {
        using var host = new HeadlessHost();
        CharacterController walker = host.LoadScene(() =>
        {
            Build.Ground("ground", 50f);
            Build.Box("wall", new Vector3(0, 1.5f, 2.5f), new Vector3(100, 3, 1));
            CharacterController walker = Walker(new Vector3(0, 1, 0));
            return walker;
        });

        for (var frame = 0; frame < frames; frame++) Walk(host, walker, new Vector3(stride, 0, stride));

        var p = walker.Transform.Position;
        // The x part must survive in full: 40 frames of 0.1 give 4, and 5 frames of 3 give 15. The
        // wall's near face is at z = 2.5 - 0.5 = 2, so the centre must stop one radius before it,
        // at about 1.6. A stride of 3 alone would take the centre to the far face, so it has to be
        // stopped on the way.
        Assert.Equal(frames * stride, p.X, 2);
        Assert.InRange(p.Z, 2f - walker.Radius - 0.05f, 2f - walker.Radius);
        Assert.True(walker.IsGrounded);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_walker_stays_grounded_up_and_down_a_20_degree_ramp(float uphill)
    {
        using var host = new HeadlessHost();
        var slope = MathF.Tan(20f * MathF.PI / 180f);
        // The ramp rises towards +Z, so the climbing walker starts at z = -8 and the descending
        // one at z = 8. Both then head for the middle and stay on the ramp for the whole walk.
        var start = -8f * uphill;
        CharacterController walker = host.LoadScene(() =>
        {
            var ramp = Build.Box("ramp", Vector3.Zero, new Vector3(4, 0.2f, 40));
            ramp.Transform.Rotate(Vector3.UnitX, -20f);
            CharacterController walker = Walker(new Vector3(0, start * slope + 1.3f, start));
            return walker;
        });
        Settle(host, walker);

        for (var frame = 0; frame < 60; frame++)
        {
            Walk(host, walker, new Vector3(0, 0, 0.1f * uphill));
            Assert.True(walker.IsGrounded, $"airborne in frame {frame}");
            var p = walker.Transform.Position;
            // Half the ramp's thickness measured vertically is 0.1 / cos 20° = 0.106. For a radius
            // of 0.4 the centre belongs at 0.6 + 0.4 / cos 20° = 1.026 above that surface, which
            // the range below admits.
            var aboveRamp = p.Y - (p.Z * slope + 0.1f / MathF.Cos(20f * MathF.PI / 180f));
            // On a slope the rounded bottom touches uphill of the centre, so the centre sits a little higher than on flat ground.
            Assert.InRange(aboveRamp, 1f, 1.1f);
        }
        // The strides add up to 60 × 0.1 = 6 m, and the range accepts 5.7 to 6.1 m in the walking
        // direction, leaving room for a small loss on the slope.
        Assert.InRange(walker.Transform.Position.Z - start, 5.9f * uphill - 0.2f, 5.9f * uphill + 0.2f);
    }

    [Theory]
    [InlineData(0.3f, 0.4f, true)]
    [InlineData(0.5f, 0.4f, false)]
    public void A_walker_steps_onto_a_ledge_no_higher_than_its_step_offset(float ledge, float stepOffset, bool climbs)
    {
        using var host = new HeadlessHost();
        CharacterController walker = host.LoadScene(() =>
        {
            Build.Ground("ground", 50f);
            Build.Box("ledge", new Vector3(0, ledge / 2, 6), new Vector3(10, ledge, 8));
            CharacterController walker = Walker(new Vector3(0, 1, 0));
            walker.StepOffset = stepOffset;
            return walker;
        });
        Settle(host, walker);

        for (var frame = 0; frame < 40; frame++) Walk(host, walker, new Vector3(0, 0, 0.1f));

        // The ledge begins at z = 6 - 4 = 2. A blocked walker stays near 1.6 while a free one
        // covers 4 m, so 3 separates the two outcomes.
        Assert.Equal(climbs, walker.Transform.Position.Z > 3f);
        Assert.True(walker.IsGrounded);
        if (climbs) Assert.Equal(ledge + 1f, walker.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_walker_does_not_climb_a_slope_steeper_than_its_limit()
    {
        using var host = new HeadlessHost();
        CharacterController walker = host.LoadScene(() =>
        {
            Build.Ground("ground", 50f);
            var cliff = Build.Box("cliff", new Vector3(0, 0, 5), new Vector3(10, 0.2f, 20));
            cliff.Transform.Rotate(Vector3.UnitX, -60f);
            CharacterController walker = Walker(new Vector3(0, 1, 0));
            return walker;
        });
        Settle(host, walker);

        for (var frame = 0; frame < 60; frame++) Walk(host, walker, new Vector3(0, 0, 0.1f));

        // The slope leaves the ground near z = 4.9, within the 6 m of strides. A walker that
        // climbed it to z = 6 would be close to y = 3, while one held at its foot stays near 1.
        Assert.True(walker.Transform.Position.Y < 1.5f);
    }

    [Fact]
    public void A_walker_is_not_stopped_by_what_it_carries_and_does_not_enter_its_own_triggers()
    {
        using var host = new HeadlessHost();
        CharacterController walker = null!;
        ContactProbe probe = host.LoadScene(() =>
        {
            Build.Ground("ground", 50f);
            walker = Walker(new Vector3(0, 1, 0));
            ContactProbe probe = walker.SceneObject.AddComponent<ContactProbe>();
            // The gun's box reaches from 0.2 to 1.0 m ahead of the centre, well outside the 0.4 m
            // radius, so a sweep that counted the walker's own children would be blocked by it.
            var gun = new SceneObject("gun", walker.SceneObject) { Transform = { LocalPosition = new Vector3(0.3f, 0.5f, 0.6f) } };
            gun.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 0.8f);
            var sensor = new SceneObject("sensor", walker.SceneObject);
            sensor.AddComponent<SphereCollider>().IsTrigger = true;
            return probe;
        });
        Settle(host, walker);

        for (var frame = 0; frame < 20; frame++) Walk(host, walker, new Vector3(0, 0, 0.1f));

        Assert.Equal(2f, walker.Transform.Position.Z, 2);
        // The probe sits on the walker itself, so an entry would appear here if the sensor below
        // it or the gun were reported as a contact.
        Assert.Empty(probe.Journal);
    }

    // A walker placed with its feet exactly on the ground (as a level places its player) and a
    // long first frame's fall must land on it, not pass through it; the same for a walker placed
    // against a wall and pushed into it.
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 0.3f)]
    [InlineData(false, 0f)]
    [InlineData(false, 0.3f)]
    public void A_walker_placed_touching_the_ground_does_not_fall_through_it(bool meshGround, float ground)
    {
        using var host = new HeadlessHost();
        CharacterController walker = host.LoadScene(() =>
        {
            if (meshGround) Build.Ground("ground", 50f, ground);
            else Build.Box("ground", new Vector3(0, ground - 0.5f, 0), new Vector3(100, 1, 100));
            CharacterController walker = Walker(new Vector3(0, ground + 1f, 0));
            return walker;
        });
        host.Step();

        // One move of 9.81 / 3 = 3.27 m is longer than the walker is tall and deeper than the 1 m
        // box, so ending up below the ground is possible unless the starting contact is noticed.
        var flags = walker.Move(new Vector3(0, -Gravity / 3f, 0));

        Assert.True((flags & CollisionFlags.Below) != 0, $"no ground met: {flags}");
        Assert.InRange(walker.Transform.Position.Y - 1f, ground - 0.001f, ground + 0.05f);
    }

    [Fact]
    public void A_walker_placed_touching_a_wall_is_not_pushed_through_it()
    {
        using var host = new HeadlessHost();
        CharacterController walker = host.LoadScene(() =>
        {
            Build.Ground("ground", 50f);
            Build.Box("wall", new Vector3(0, 1.5f, 1f), new Vector3(100, 3, 0.2f));
            // The wall's near face is at z = 1 - 0.1 = 0.9, so the capsule starts exactly touching
            // it. The extra 0.05 in y keeps the feet off the ground, leaving the wall as the
            // contact being tested.
            CharacterController walker = Walker(new Vector3(0, 1.05f, 0.9f - 0.4f));
            return walker;
        });
        host.Step();

        walker.Move(new Vector3(0, 0, 1.5f));

        // An unhindered push would end at z = 2, past the wall's far face at 1.1. The walker may
        // be set back by up to 0.05 but may not get closer than it began.
        Assert.InRange(walker.Transform.Position.Z, 0.45f, 0.5f);
    }

    private static CharacterController Walker(Vector3 position)
    {
        var walker = new SceneObject("walker") { Transform = { Position = position } }.AddComponent<CharacterController>();
        walker.Radius = 0.4f;
        walker.Height = 2f;
        return walker;
    }

    private static void Settle(HeadlessHost host, CharacterController walker)
    {
        // A zero stride keeps x and z where they were, so callers can measure distance from the
        // spawn point. The assertion then ends the test early if the walker never landed.
        for (var frame = 0; frame < 60; frame++) Walk(host, walker, Vector3.Zero);
        Assert.True(walker.IsGrounded);
    }

    /// <summary>One frame of a walker: the stride across plus the fall it would have this frame.</summary>
    private static void Walk(HeadlessHost host, CharacterController walker, Vector3 stride)
    {
        // This is a speed, scaled by the frame length below, and it does not build up: 0.5 down
        // when grounded, 9.81 × 0.25 = 2.45 down in the air. The grounded value still points down,
        // so a downhill stride is also pressed towards the ramp.
        var fall = walker.IsGrounded ? -0.5f : -Gravity * 0.25f;
        walker.Move(stride + new Vector3(0, fall * (float)host.FrameLength, 0));
        host.Step();
    }
}
