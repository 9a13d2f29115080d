/*
 * Checks that the chase camera keeps behind and above the car, looks ahead at speed, stays in
 * front of walls, and copes with being switched off or losing its target. Each test starts with
 * Track, which builds the car and then a rig aimed at it. Positions are mostly judged in the car's
 * own space, where negative Z is behind, so the checks hold wherever the car has driven.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Kits.Vehicles;

namespace Korval.Kits.Tests.Vehicles;

public sealed class ChaseCameraRigTests
{
    /// <summary>
    /// Assigned inside Track, so it is null until a test has called that.
    /// </summary>
    private ChaseCameraRig _rig = null!;

    [Fact]
    public void The_rendering_camera_sits_two_levels_below_the_rig_and_draws_while_switched_on()
    {
        using var track = Track();

        Assert.Same(_rig.Transform, _rig.Camera!.Transform.Parent!.Parent);
        Assert.Same(_rig.Camera, _rig.Transform.GetChild(0).GetChild(0).SceneObject.GetComponent<Camera>());
        Assert.Same(_rig.Camera, Camera.Current);
        _rig.Camera.Enabled = false;
        Assert.Null(Camera.Current);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_camera_stays_behind_and_above_the_car_as_it_drives_and_looks_at_it(float steer)
    {
        using var track = Track();

        // Samples every half second over four seconds, so a swing in mid-turn fails even if the
        // camera recovers later.
        for (var i = 0; i < 8; i++)
        {
            track.Drive(new CarInput(0.7f, steer, 0f, false), 0.5);
            var car = track.Car.Transform;
            var camera = _rig.Camera!.Transform;
            var offset = car.InverseTransformPoint(camera.Position);
            Assert.True(offset.Z < -4f && offset.Y > 1.5f, $"camera at {offset} from the car");
            // The sideways limit grows with the distance behind: 6 m back allows 3.6 m to either
            // side.
            Assert.True(MathF.Abs(offset.X) < -offset.Z * 0.6f, $"camera swung out to {offset} from the car");
            Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(car.Position - camera.Position)) > 0.98f);
        }
    }

    [Fact]
    public void At_speed_the_camera_aims_ahead_of_the_car()
    {
        using var track = Track();

        track.Drive(new CarInput(1f, 0f, 0f, false), 4);

        var camera = _rig.Camera!.Transform;
        // Where the view ray comes down to the height of the car's centre.
        var aim = camera.Position + camera.Forward * ((track.Position.Y - camera.Position.Y) / camera.Forward.Y);
        // The camera is above and looks down, so both the height difference and Forward.Y are
        // negative and the ray length comes out positive: 3 m above with Forward.Y at -0.5 gives 6
        // m along the ray.
        var ahead = track.Car.Transform.InverseTransformPoint(aim).Z;
        Assert.InRange(ahead, 0.5f * _rig.LookAhead * track.Car.SpeedFraction, _rig.LookAhead);
    }

    [Fact]
    public void A_wall_behind_the_car_pulls_the_camera_in_front_of_it()
    {
        // The wall is centred at -3.25 and 0.5 thick, so its near face is at z = -3, closer than
        // the camera would otherwise sit.
        using var track = Track(car => TestTrack.Box("wall", new Vector3(0f, 2f, -3.25f), new Vector3(20f, 6f, 0.5f)));

        track.Host.Advance(0.5);

        var camera = _rig.Camera!.Transform.Position;
        Assert.InRange(camera.Z, -3f + _rig.ClipMargin * 0.5f, 0f);
        Assert.True(camera.Y > track.Position.Y + 1f);
    }

    [Fact]
    public void Switched_back_on_the_rig_frames_its_car_at_once_wherever_it_went()
    {
        using var track = Track();
        _rig.Enabled = false;
        track.Drive(new CarInput(1f, 0f, 0f, false), 5);

        _rig.Enabled = true;
        // One frame is all the rig gets, so it must jump to its place and not ease over from where
        // it was left.
        track.Host.Step();

        var offset = track.Car.Transform.InverseTransformPoint(_rig.Camera!.Transform.Position);
        Assert.InRange(offset.Z, -_rig.Distance - 1f, -_rig.Distance * 0.8f);
        Assert.InRange(MathF.Abs(offset.X), 0f, 0.1f);
    }

    [Fact]
    public void A_destroyed_target_is_dropped_and_the_camera_stays_where_it_was()
    {
        using var track = Track();
        var camera = _rig.Camera!.Transform.Position;

        SceneObject.Destroy(track.Car.SceneObject);
        track.Host.Advance(0.5);

        Assert.Null(_rig.Target);
        // Exact equality is intended: without a target the camera must not move at all.
        Assert.Equal(camera, _rig.Camera.Transform.Position);
        Assert.Empty(track.Errors);
    }

    /// <summary>
    /// Runs the test's own furnishing first, so that obstacles exist before the rig does, and
    /// creates both within the scene load.
    /// </summary>
    private TestTrack Track(Action<CarDrive>? furnish = null) => new(furnish: car =>
    {
        furnish?.Invoke(car);
        _rig = ChaseCameraRig.Create();
        _rig.Target = car;
    });
}
