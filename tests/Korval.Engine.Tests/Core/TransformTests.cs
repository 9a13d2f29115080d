/*
 * Checks the rotation convention and how transforms combine through a hierarchy. Forward is +Z, up
 * is +Y, and a positive yaw turns forward to +X. Results are compared within a tolerance, as the
 * trigonometry leaves small rounding errors.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;

namespace Korval.Engine.Tests.Core;

public sealed class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]     // yaw right: forward turns to +X
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]    // pitch up looks at the sky
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_degrees_turn_forward_the_left_handed_way(float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(x, y, z));
        AssertNear(new Vector3(fx, fy, fz), forward);
    }

    /// <summary>
    /// Angles come back between 0 and 360: 350 must not return as -10, nor 270 as -90.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 0)]
    [InlineData(0, 270, 15)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Euler.ToDegrees(Euler.ToQuaternion(x, y, z));
        AssertNear(new Vector3(x, y, z), back, 1e-2f);
    }

    [Fact]
    public void World_values_compose_down_the_hierarchy_and_follow_a_moving_parent()
    {
        using var host = new HeadlessHost();
        var (parent, child) = host.LoadScene(() =>
        {
            SceneObject parent = new SceneObject("parent");
            SceneObject child = new SceneObject("child", parent);
            return (parent, child);
        });
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Euler.ToQuaternion(0, 90, 0);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);

        // The parent's yaw turns the local offset (0, 0, 2) into (2, 0, 0), and adding (10, 0, 0)
        // gives 12.
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        parent.Transform.Position = new Vector3(0, 5, 0);
        AssertNear(new Vector3(2, 5, 0), child.Transform.Position);

        // Detaching keeps the world position, so the local one must take over the parent's share;
        // the child also stays in the scene.
        child.Transform.SetParent(null);
        AssertNear(new Vector3(2, 5, 0), child.Transform.Position);
        Assert.Same(child, SceneObject.Find("child"));
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_and_rotate_turns_about_local_axes()
    {
        using var host = new HeadlessHost();
        SceneObject eye = host.LoadScene(() => new SceneObject("eye"));
        eye.Transform.Position = new Vector3(1, 1, 1);

        eye.Transform.LookAt(new Vector3(1, 1, 11));
        AssertNear(Vector3.UnitZ, eye.Transform.Forward);
        // The target lies ten units along -X at the same height, so up must remain +Y.
        eye.Transform.LookAt(new Vector3(-9, 1, 1));
        AssertNear(-Vector3.UnitX, eye.Transform.Forward);
        AssertNear(Vector3.UnitY, eye.Transform.Up);

        // From -X, a quarter turn to the right about the object's own Y axis leads to +Z.
        eye.Transform.Rotate(new Vector3(0, 90, 0));
        AssertNear(Vector3.UnitZ, eye.Transform.Forward);
    }

    /// <summary>
    /// Uses the length of the difference, so the tolerance covers all three axes together, not each
    /// alone.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
