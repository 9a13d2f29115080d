/*
 * Checks that the moving parts of the helicopter and the buggy can be turned about their pivots
 * without wobbling, cutting into the body or leaving the ground. A spinner's mesh is stored
 * relative to its pivot, so the tests measure it around the origin and add the pivot only when
 * comparing it with the body.
 */
using System.Numerics;
using Korval.Content.Art;

namespace Korval.Content.Tests.Art;

public class VehicleTests
{
    // A spinning part must be balanced on its pivot and flat across its spin axis.
    [Theory]
    [InlineData("main_rotor", 0f, 1f, 0f)]
    [InlineData("tail_rotor", 1f, 0f, 0f)]
    public void Rotors_are_their_own_meshes_centred_on_their_pivots(string name, float ax, float ay, float az)
    {
        var helicopter = Vehicles.Helicopter();
        var rotor = helicopter.Spinner(name);
        var axis = new Vector3(ax, ay, az);

        Assert.NotSame(helicopter.Body, rotor.Mesh);
        Assert.Equal(axis, rotor.SpinAxis);
        Assert.True(rotor.Mesh.Bounds.Center.Length() < 0.02f, $"{name} is off its pivot by {rotor.Mesh.Bounds.Center}");
        var size = rotor.Mesh.Bounds.Size;
        // Splits the size into its part along the axis and the rest. A rotor measuring 10 by 0.3
        // by 10 about Y passes, as 0.3 is below a quarter of 14.1.
        Assert.True(Vector3.Dot(size, axis) < 0.25f * (size - Vector3.Dot(size, axis) * axis).Length(), $"{name} is not flat across its axis: {size}");
    }

    [Theory]
    [InlineData("main_rotor")]
    [InlineData("tail_rotor")]
    public void Rotors_spin_clear_of_the_body(string name)
    {
        var helicopter = Vehicles.Helicopter();
        var rotor = helicopter.Spinner(name);

        foreach (var degrees in (float[])[0f, 20f, 45f, 70f])
        {
            var spin = Matrix4x4.CreateFromAxisAngle(rotor.SpinAxis, degrees * MathF.PI / 180f);
            // Draws a line from the pivot to the turned vertex and looks for the body in between.
            // With no clash FirstOrDefault returns the zero vector, which the assertion reads as
            // clear.
            var clash = rotor.Mesh.Vertices.FirstOrDefault(v =>
                MeshGeometry.SegmentHits(helicopter.Body, rotor.Pivot, rotor.Pivot + Vector3.Transform(v, spin)));
            Assert.True(clash == default, $"{name} at {degrees}° strikes the body reaching {clash}");
        }
    }

    [Fact]
    public void The_buggy_has_four_wheels_of_its_radius_touching_the_ground()
    {
        var buggy = Vehicles.Buggy();

        Assert.Equal(["wheel_fl", "wheel_fr", "wheel_rl", "wheel_rr"], buggy.Spinners.Select(p => p.Name));
        foreach (var wheel in buggy.Spinners)
        {
            Assert.Equal(Vector3.UnitX, wheel.SpinAxis);
            // An axle exactly one radius above y 0 puts the bottom of the wheel on the ground.
            Assert.Equal(Vehicles.BuggyWheelRadius, wheel.Pivot.Y, 1e-4f);
            // The wheel turns about X, so its radius is the longest reach in the YZ plane.
            var reach = wheel.Mesh.Vertices.Max(v => new Vector2(v.Y, v.Z).Length());
            Assert.Equal(Vehicles.BuggyWheelRadius, reach, 1e-4f);
            Assert.True(MathF.Abs(wheel.Mesh.Bounds.Center.X) < 0.03f && wheel.Mesh.Bounds.Size.X < 0.35f);
            // The last letter of the name gives the side: l sits at negative X and r at positive
            // X.
            Assert.Equal(MathF.Sign(wheel.Pivot.X), wheel.Name[^1] == 'l' ? -1 : 1);
        }
    }
}
