/*
 * Drives the buggy on TestTrack and checks its pedals, steering, brakes and stability by the
 * position and speed it ends up with. A test sets one input, which stays in force while the host
 * advances, then compares the outcome with the car's own tuning or with a second car. The car
 * starts facing +Z with +X on its right, so forward travel shows in Z and steering in X.
 */
using System.Numerics;
using Korval.Kits.Vehicles;

namespace Korval.Kits.Tests.Vehicles;

public sealed class CarDriveTests
{
    private static readonly CarInput _fullThrottle = new(1f, 0f, 0f, false);

    [Theory]
    [InlineData(1f, 0f, 1)]
    [InlineData(0f, 0f, 0)]
    [InlineData(0f, 1f, -1)]
    [InlineData(-1f, 0f, -1)]
    public void Pedals_move_the_buggy_forward_hold_it_or_back_it_up_from_a_standstill(float throttle, float brake, int direction)
    {
        using var track = new TestTrack();

        track.Drive(new CarInput(throttle, 0f, brake, false), 3);

        // Rounding first turns a drift of less than half a metre into 0, so the case without
        // pedals can expect a sign of exactly 0. The lower speed bound further down also falls to
        // 0 there.
        Assert.Equal(direction, Math.Sign(MathF.Round(track.Position.Z)));
        Assert.Equal(direction, Math.Sign(MathF.Round(track.Car.ForwardSpeed)));
        Assert.InRange(MathF.Abs(track.Car.ForwardSpeed), 4f * MathF.Abs(direction), 22f);
        Assert.InRange(track.Position.X, -0.1f, 0.1f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    public void The_engine_stops_pushing_at_the_top_speed_each_way(float throttle, float brake)
    {
        using var track = new TestTrack();
        var tuning = track.Car.Tuning;
        // Negative throttle is not used here; the brake drives the reverse case, which has its own
        // limit.
        var top = throttle > 0f ? tuning.TopSpeed : tuning.ReverseTopSpeed;

        track.Drive(new CarInput(throttle, 0f, brake, false), 25);

        Assert.InRange(MathF.Abs(track.Car.ForwardSpeed), top * 0.9f, top);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(0.4f)]
    public void It_turns_toward_the_side_it_is_steered_to(float steer)
    {
        using var track = new TestTrack();

        track.Drive(new CarInput(0.6f, steer, 0f, false), 2.5);

        Assert.Equal(MathF.Sign(steer), MathF.Sign(track.Position.X));
        Assert.True(MathF.Abs(track.Position.X) > 1.5f, $"drifted only {track.Position.X:F2} m sideways");
        Assert.Equal(MathF.Sign(steer), MathF.Sign(track.Car.Transform.Forward.X));
    }

    [Fact]
    public void At_top_speed_full_steering_turns_the_wheels_far_less_than_at_a_standstill()
    {
        using var track = new TestTrack();
        var tuning = track.Car.Tuning;
        track.Drive(_fullThrottle, 15);

        // Short enough that the car is still near top speed when the angle is read.
        track.Drive(new CarInput(1f, 1f, 0f, false), 0.3);

        Assert.True(track.Car.SpeedFraction > 0.9f);
        // The steering limit narrows as speed rises. Above 0.9 of top speed at most a tenth of the
        // range between the two angles may remain: with limits of 30 and 10 degrees, the angle
        // would have to lie between 9 and 12.
        Assert.InRange(track.Car.SteerAngle, tuning.TopSpeedSteerAngle * 0.9f, tuning.TopSpeedSteerAngle + 0.1f * (tuning.MaxSteerAngle - tuning.TopSpeedSteerAngle));
    }

    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(-1f, 0f, false)]
    [InlineData(0f, 0f, true)]
    public void Brakes_slow_it_down_far_sooner_than_coasting(float throttle, float brake, bool handbrake)
    {
        using var coasting = new TestTrack();
        using var braking = new TestTrack();
        // Both cars get the same run-up, so any difference in speed comes from the braking second
        // alone.
        foreach (var track in (TestTrack[])[coasting, braking]) track.Drive(_fullThrottle, 4);

        coasting.Drive(default, 1);
        braking.Drive(new CarInput(throttle, 0f, brake, handbrake), 1);

        // Coasting sheds under 2 m/s in that second; any brake takes off at least 4 m/s more.
        Assert.True(coasting.Car.ForwardSpeed > 15f, $"coasted down to {coasting.Car.ForwardSpeed:F1} m/s");
        // The floor of 0 matters because the brake and negative throttle also drive backwards:
        // within this second the car must not have started to reverse.
        Assert.InRange(braking.Car.ForwardSpeed, 0f, coasting.Car.ForwardSpeed - 4f);
    }

    [Fact]
    public void With_the_controls_disabled_the_input_does_nothing_until_they_are_enabled()
    {
        using var track = new TestTrack();
        track.Car.CanControl = false;

        track.Drive(new CarInput(1f, 1f, 0f, false), 3);

        Assert.InRange(Vector3.Distance(track.Position, new Vector3(0f, BuggyRig.CentreHeight, 0f)), 0f, 0.05f);
        Assert.Equal(0f, track.Car.SteerAngle);
        // No new input is given. The full throttle stored while control was off takes effect as
        // soon as it returns.
        track.Car.CanControl = true;
        track.Host.Advance(1);
        Assert.True(track.Car.ForwardSpeed > 2f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 15f)]
    [InlineData(0f, -15f)]
    [InlineData(10f, 0f)]
    public void Dropped_onto_the_ground_it_comes_to_rest_upright_on_its_wheels(float pitch, float roll)
    {
        // The angles are given in degrees and converted to radians; the car is released 0.4 above
        // its usual place.
        using var track = new TestTrack(Quaternion.CreateFromYawPitchRoll(0f, pitch * MathF.PI / 180f, roll * MathF.PI / 180f), drop: 0.4f);

        track.Host.Advance(2);
        var settled = track.Position;
        // The further four seconds catch slow creeping or rocking that a single reading would
        // miss.
        track.Host.Advance(4);

        // A dot product of 0.999 allows a tilt of about 2.5 degrees.
        Assert.True(Vector3.Dot(track.Car.Transform.Up, Vector3.UnitY) > 0.999f, $"tilted: up is {track.Car.Transform.Up}");
        Assert.InRange(track.Position.Y, BuggyRig.CentreHeight - 0.03f, BuggyRig.CentreHeight + 0.03f);
        Assert.InRange(Vector3.Distance(track.Position, settled), 0f, 0.02f);
        Assert.All(track.Car.Wheels, wheel => Assert.True(wheel.IsGrounded));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    public void Left_alone_on_a_slope_it_stays_where_it_was_parked(float heading)
    {
        // The ground rises toward +Z, so heading 0 points uphill, 90 across the slope and 180
        // downhill. The car gets no input, so it must hold itself against gravity without the
        // handbrake.
        using var track = new TestTrack(Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f), slope: 12f);
        var parked = track.Position;

        track.Host.Advance(10);

        Assert.InRange(Vector3.Distance(track.Position, parked), 0f, 0.02f);
        Assert.All(track.Car.Wheels, wheel => Assert.True(wheel.IsGrounded));
    }
}
