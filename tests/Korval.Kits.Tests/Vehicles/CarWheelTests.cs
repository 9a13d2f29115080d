/*
 * Compares the wheels with what the car does: their height on the ground, the direction they point
 * and how far they have rolled.
 */
using System.Numerics;
using Korval.Kits.Vehicles;

namespace Korval.Kits.Tests.Vehicles;

public sealed class CarWheelTests
{
    [Fact]
    public void Standing_wheels_touch_the_ground_with_their_tyres()
    {
        using var track = new TestTrack();

        Assert.All(track.Car.Wheels, wheel =>
        {
            Assert.True(wheel.IsGrounded);
            // The top of the ground is at y = 0, so a tyre that just touches it has its centre one
            // radius up.
            Assert.Equal(wheel.Radius, wheel.Transform.Position.Y, 0.02f);
        });
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Front_wheels_turn_toward_the_steering_side_and_rear_wheels_stay_straight(float steer)
    {
        using var track = new TestTrack();

        track.Drive(new CarInput(0f, steer, 0f, false), 0.5);

        var car = track.Car.Transform;
        foreach (var wheel in track.Car.Wheels)
        {
            // The dot product is the sine of the wheel's angle to the car's axis. The car stands
            // still, so the full MaxSteerAngle applies.
            var sideways = Vector3.Dot(wheel.Transform.Forward, car.Right);
            if (wheel.Steers) Assert.Equal(steer * MathF.Sin(track.Car.Tuning.MaxSteerAngle * MathF.PI / 180f), sideways, 0.02f);
            else Assert.Equal(0f, sideways, 0.001f);
        }
    }

    [Fact]
    public void Wheels_roll_forward_by_the_distance_driven()
    {
        using var track = new TestTrack();
        var start = track.Position.Z;

        track.Drive(new CarInput(0.2f, 0f, 0f, false), 0.8);

        // Distance over radius is the angle in radians, then turned into degrees: 1 m on a 0.5 m
        // wheel is 2 radians, about 115 degrees. The range below keeps it under one full turn.
        var rolled = (track.Position.Z - start) / BuggyRig.WheelRadius * 180f / MathF.PI;
        Assert.InRange(rolled, 30f, 300f);
        Assert.All(track.Car.Wheels, wheel => Assert.Equal(rolled, wheel.SpinAngle, rolled * 0.1f));
    }
}
