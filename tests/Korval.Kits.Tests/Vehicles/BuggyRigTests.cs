/*
 * Checks what BuggyRig puts together: the tag, the exit point, where the meshes sit, and whether
 * an instantiated copy stands on its own. TestTrack lets the buggy settle for half a second before
 * a test sees it, so positions are those of a car at rest on its suspension.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Kits.Vehicles;

namespace Korval.Kits.Tests.Vehicles;

public sealed class BuggyRigTests
{
    /// <summary>
    /// A single triangle. The tests compare it by reference only, so its shape does not matter.
    /// </summary>
    private static readonly Mesh _block = new("block", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [Color.White, Color.White, Color.White]);

    [Fact]
    public void The_buggy_is_tagged_for_the_player_and_its_first_child_is_the_exit_point_clear_beside_the_driver()
    {
        using var track = new TestTrack();
        var car = track.Car;

        Assert.Equal(BuggyRig.Tag, car.SceneObject.Tag);
        Assert.Same(car, car.SceneObject.GetComponent<CarDrive>());
        // The exit point is found by index, so it must remain the first child whatever else the
        // rig adds.
        var exit = car.Transform.GetChild(0);
        Assert.Equal("Buggy exit", exit.SceneObject.Name);
        // In the car's own space negative X is the left side, so the point must be over a metre to
        // the left and nearly level with the car's centre lengthwise.
        var beside = car.Transform.InverseTransformPoint(exit.Position);
        Assert.True(beside.X < -1f && MathF.Abs(beside.Z) < 0.5f, $"exit point at {beside}");
        Assert.True(exit.Position.Y > 0.5f);
        Assert.DoesNotContain(Physics.OverlapSphere(exit.Position, 0.45f, includeTriggers: false), c => c.AttachedRigidbody == car.Body);
    }

    [Fact]
    public void Meshes_sit_where_the_model_put_them_when_the_buggy_stands_at_rest()
    {
        // Keeps each default wheel's name and pivot and replaces only its mesh.
        WheelPiece[] wheels = [.. BuggyRig.DefaultWheels().Select(w => w with { Mesh = _block })];
        using var track = new TestTrack(body: _block, wheels: wheels);
        track.Host.Advance(1.5);

        var body = track.Car.Transform.Find("body")!;
        // The buggy stands unturned at the origin, so model coordinates equal world coordinates
        // and the pivots can be compared directly.
        TestTrack.AssertNear(Vector3.Zero, body.Position, 0.02f);
        Assert.Same(_block, body.SceneObject.GetComponent<MeshRenderer>()!.Mesh);
        foreach (var piece in wheels)
        {
            var wheel = track.Car.Transform.Find(piece.Name)!;
            TestTrack.AssertNear(piece.Pivot, wheel.Position, 0.02f);
            Assert.Same(_block, wheel.SceneObject.GetComponent<MeshRenderer>()!.Mesh);
        }
    }

    [Fact]
    public void A_copy_of_a_buggy_drives_on_its_own_wheels()
    {
        using var track = new TestTrack();
        var copy = SceneObject.Instantiate(track.Car, new Vector3(6f, BuggyRig.CentreHeight, 0f), Quaternion.Identity);
        track.Host.Advance(0.5);

        copy.Input = new CarInput(1f, 0f, 0f, false);
        track.Host.Advance(2);

        // If the copy still referred to the first car's wheels, its throttle would act on the
        // wrong car.
        Assert.All(copy.Wheels, wheel => Assert.True(wheel.Transform.IsChildOf(copy.Transform)));
        Assert.True(copy.ForwardSpeed > 4f);
        Assert.InRange(track.Car.ForwardSpeed, -0.05f, 0.05f);
        Assert.Equal(6f, copy.Transform.Position.X, 0.1f);
    }
}
