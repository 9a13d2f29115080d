/*
 * Casts single rays into small scenes and checks which collider is reported, at what distance, and
 * with which point, normal and body. Scenes are built in the LoadScene callback and most are
 * queried straight afterwards; only the body-part test steps the host first. Boxes are mostly unit
 * cubes on the Z axis, so a hit is expected half a metre before the box's centre. The cases cover
 * filtering, the distance limit, starting inside a collider, a zero direction and mesh edges.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using static Korval.Engine.Physics.Physics;

namespace Korval.Engine.Tests.Physics;

public sealed class RaycastTests
{
    public enum Blocker { Solid, Trigger, OtherLayer, IgnoreRaysLayer, Disabled, InactiveObject }

    [Theory]
    [InlineData(Blocker.Solid, "front", 4.5f)]
    [InlineData(Blocker.Trigger, "back", 9.5f)]
    [InlineData(Blocker.OtherLayer, "back", 9.5f)]
    [InlineData(Blocker.IgnoreRaysLayer, "back", 9.5f)]
    [InlineData(Blocker.Disabled, "back", 9.5f)]
    [InlineData(Blocker.InactiveObject, "back", 9.5f)]
    public void The_nearest_solid_collider_inside_the_mask_wins(Blocker blocker, string expected, float distance)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() =>
        {
            Build.Box("back", new Vector3(0, 0, 10), Vector3.One);
            var front = Build.Box("front", new Vector3(0, 0, 5), Vector3.One, trigger: blocker == Blocker.Trigger);
            if (blocker == Blocker.OtherLayer) front.SceneObject.Layer = Layers.Npcs;
            if (blocker == Blocker.IgnoreRaysLayer) front.SceneObject.Layer = Layers.IgnoreRays;
            if (blocker == Blocker.Disabled) front.Enabled = false;
            if (blocker == Blocker.InactiveObject) front.SceneObject.SetActive(false);
        });
        // The default mask includes the NPC layer, so that case needs a mask with the layer's bit
        // cleared. The other cases must be filtered out under the default mask itself.
        var mask = blocker == Blocker.OtherLayer ? ~Layers.Mask("NPCs") : Layers.DefaultRaycastLayers;

        Assert.True(Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f, mask));

        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, distance), hit.Point);
        // The normal faces back along the ray, out of the near side of the box.
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Theory]
    [InlineData(100f, false)]
    [InlineData(100.49f, false)]
    [InlineData(100.51f, true)]
    [InlineData(float.PositiveInfinity, true)]
    public void A_hit_beyond_the_maximum_distance_is_missed(float maxDistance, bool hits)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => Build.Box("far", new Vector3(0, 0, 101), Vector3.One));

        // The direction is 3 long on purpose. The near face is at 101 - 0.5 = 100.5, and both the
        // limit and the reported distance must be in world units; counted in direction lengths the
        // hit would be at 33.5.
        Assert.Equal(hits, Raycast(Vector3.Zero, new Vector3(0, 0, 3), out var hit, maxDistance));
        if (hits) Assert.Equal(100.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_passes_out_of_it_and_hits_the_next()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() =>
        {
            Build.Box("around", Vector3.Zero, new Vector3(2, 2, 2));
            Build.Box("next", new Vector3(0, 0, 5), Vector3.One);
        });

        // The origin is within the 2 m box, whose far side the ray crosses at z = 1. That exit is
        // not a hit, and the distance still counts from the origin, giving 5 - 0.5 = 4.5.
        Assert.True(Raycast(new Vector3(0.2f, 0, 0), Vector3.UnitZ, out var hit));
        Assert.Equal("next", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_zero_direction_hits_nothing()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => Build.Box("around", Vector3.Zero, new Vector3(2, 2, 2)));

        // The origin is 0.5 m outside the box. A zero vector has no direction to normalise, so the
        // query has to answer false instead of working with NaN.
        Assert.False(Raycast(new Vector3(0, 0, -1.5f), Vector3.Zero, out _));
    }

    [Fact]
    public void A_hit_on_a_body_part_names_the_body()
    {
        using var host = new HeadlessHost();
        Rigidbody body = host.LoadScene(() =>
        {
            Rigidbody body = Build.Ball("crate", new Vector3(0, 5, 5));
            // Without gravity the body is still at its starting height after the step below, so
            // the distances hold.
            body.UseGravity = false;
            var hitZone = new SceneObject("head", body.SceneObject) { Transform = { LocalPosition = new Vector3(0, 1, 0) } };
            hitZone.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
            return body;
        });
        host.Step();

        // The ray runs at y = 6, above the ball's top at 5.5, and so meets only the child box,
        // centred at 5 + 1 = 6. Its near face is at z = 5 - 0.2 = 4.8, and the hit names the
        // child's collider but the parent's body.
        Assert.True(Raycast(new Vector3(0, 6, 0), Vector3.UnitZ, out var hit));
        Assert.Equal("head", hit.Collider.Name);
        Assert.Same(body, hit.Rigidbody);
        Assert.Equal(4.8f, hit.Distance, 3);
    }

    [Theory]
    [InlineData(1.5f, -4f)]
    [InlineData(3f, 3f)]
    [InlineData(0f, 0f)]
    [InlineData(-20f, -20f)]
    public void A_ray_down_hits_a_mesh_inside_a_triangle_on_a_shared_edge_and_on_a_corner(float x, float z)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => Build.Ground("ground", 20f));

        // The points with x = z lie on the square's diagonal or at its corner, where a strict
        // inside test for triangles could let the ray slip through.
        Assert.True(Raycast(new Vector3(x, 10, z), -Vector3.UnitY, out var hit));
        Assert.Equal("ground", hit.Collider.Name);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(10f, hit.Distance, 4);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }
}
