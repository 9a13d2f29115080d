/*
 * Checks that CarRighting puts a tipped or stalled buggy back in a state to drive, and leaves a
 * parked one alone. Each test builds a TestTrack whose furnish callback adds the component while
 * the scene loads, then advances the simulation and looks at the car's pose or at the Rightings
 * count.
 */
using System.Numerics;
using Korval.Kits.Vehicles;

namespace Korval.Kits.Tests.Vehicles;

public sealed class CarRightingTests
{
    private static readonly CarInput _fullThrottle = new(1f, 0f, 0f, false);

    [Theory]
    [InlineData(180f)]
    [InlineData(150f)]
    public void A_buggy_left_on_its_roof_or_its_side_is_back_on_its_wheels_after_a_few_seconds(float roll)
    {
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        // The right-hand factor applies first, so the car rolls about its own long axis and is
        // then turned to its heading.
        using var track = new TestTrack(heading * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * MathF.PI / 180f), drop: 1.5f, furnish: Righted);
        // Read after the half second TestTrack already simulates, to prove the car really was
        // tipped when the wait began.
        var tipped = track.Car.Transform.Up.Y;

        track.Host.Advance(5.0);

        Assert.True(tipped < 0.2f, $"the buggy started with its up at {tipped}");
        Assert.True(track.Car.Transform.Up.Y > 0.95f, $"still tipped over: up is {track.Car.Transform.Up}");
        Assert.True(track.Car.IsGrounded);
        // Righting must keep the heading: a yaw of 0.7 gives a forward of (sin 0.7, 0, cos 0.7),
        // which Atan2 turns back into 0.7.
        Assert.Equal(0.7f, MathF.Atan2(track.Car.Transform.Forward.X, track.Car.Transform.Forward.Z), 0.1f);
    }

    // A driver who lets go of the pedal now and then to try again is still stuck.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_buggy_driven_into_a_wall_until_it_stalls_is_backed_out_and_can_drive_off_again(bool pulsed)
    {
        using var track = new TestTrack(furnish: car =>
        {
            Righted(car);
            TestTrack.Box("wall", new Vector3(0f, 1f, 4f), new Vector3(10f, 2f, 1f));
        });

        // Pulsed, this is nine rounds of 0.5 s on and 0.2 s off, 6.3 s in all, against one push of
        // 6 s.
        for (var k = 0; k < (pulsed ? 9 : 1); k++)
        {
            track.Drive(_fullThrottle, pulsed ? 0.5 : 6.0);
            if (pulsed) track.Drive(default, 0.2);
        }
        var righting = track.Car.GetComponent<CarRighting>()!;
        // Taken before reversing, so a righting during the drive away cannot satisfy the check.
        var rightings = righting.Rightings;
        track.Drive(new CarInput(-1f, 0f, 0f, false), 2.0);

        Assert.True(rightings >= 1, "the stalled buggy was never righted");
        Assert.True(track.Position.Z < 0f, $"the buggy did not get away from the wall: at {track.Position}");
    }

    [Fact]
    public void A_buggy_standing_still_with_no_pedal_down_is_left_alone()
    {
        using var track = new TestTrack(furnish: Righted);

        track.Host.Advance(8.0);

        Assert.Equal(0, track.Car.GetComponent<CarRighting>()!.Rightings);
    }

    private static void Righted(CarDrive car) => car.SceneObject.AddComponent<CarRighting>();
}
