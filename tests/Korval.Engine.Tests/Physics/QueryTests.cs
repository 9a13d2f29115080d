/*
 * Checks the physics queries against colliders that have no rigid body, and the layer names and
 * masks that filter those queries. The overlap test compares a whole result list, while the two
 * moving tests cast a ray along +Z from the origin and read a collider's place from the hit
 * distance. A transform change has to be followed by a host step before the ray is expected to see
 * it. The layer tests need no host, since they only use static lookups.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using static Korval.Engine.Physics.Physics;

namespace Korval.Engine.Tests.Physics;

public sealed class QueryTests
{
    [Theory]
    [InlineData(Layers.AllLayers, true, new[] { "ground", "hit zone", "near crate", "detector" })]
    [InlineData(Layers.AllLayers, false, new[] { "ground", "hit zone", "near crate" })]
    [InlineData(1 << Layers.Npcs, true, new[] { "hit zone" })]
    public void Overlap_sphere_lists_each_touching_collider_once(int layerMask, bool includeTriggers, string[] expected)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() =>
        {
            Build.Ground("ground", 20f);
            Build.Box("hit zone", new Vector3(2, 1, 0), Vector3.One).SceneObject.Layer = Layers.Npcs;
            // Its near face is at z = 3.4 - 0.5 = 2.9, just inside the radius of 3, while the far
            // crate's face at 4.5 is outside. The centre lies at 3.4, so a test of centres alone
            // would miss this one.
            Build.Box("near crate", new Vector3(0, 0.5f, 3.4f), Vector3.One);
            Build.Box("detector", new Vector3(-2, 1, 0), Vector3.One, trigger: true);
            Build.Box("far crate", new Vector3(0, 0.5f, 5f), Vector3.One);
        });
        // The list starts with a null entry to show that the query replaces old content; a
        // leftover would make the name lookup below throw.
        var found = new List<Collider> { null! };

        var count = OverlapSphere(new Vector3(0, 1, 0), 3f, found, layerMask, includeTriggers);

        Assert.Equal(expected.Length, count);
        // Both sides are sorted, so the order of results is left open, but a collider listed twice
        // would still fail.
        Assert.Equal(expected.Order(), found.Select(c => c.Name).Order());
    }

    [Fact]
    public void A_static_collider_follows_its_object_from_the_next_step()
    {
        using var host = new HeadlessHost { FrameLength = 0.02 };
        BoxCollider door = host.LoadScene(() =>
        {
            var frame = new SceneObject("frame");
            BoxCollider door = new SceneObject("door", frame).AddComponent<BoxCollider>();
            door.Transform.LocalPosition = new Vector3(0, 0, 5);
            return door;
        });
        Assert.True(Raycast(Vector3.Zero, Vector3.UnitZ, out var before));
        Assert.Equal(4.5f, before.Distance, 3);

        // Only the parent moves. The door keeps its local z of 5 and lands at 8, so its near face
        // goes from 4.5 to 7.5.
        door.Transform.Parent!.Position = new Vector3(0, 0, 3);
        host.Step();

        Assert.True(Raycast(Vector3.Zero, Vector3.UnitZ, out var after));
        Assert.Equal(7.5f, after.Distance, 3);
    }

    // A plank 4 m wide and 0.2 m deep, 5 m ahead: turned a quarter it meets the ray 1.9 m sooner;
    // moved 1.5 m aside, it still reaches across the ray unless it was also turned (a stale turn
    // or a stale place would each be hit).
    [Theory]
    [InlineData(0f, 0f, 4.9f)]
    [InlineData(90f, 0f, 3f)]
    [InlineData(90f, 1.5f, -1f)]
    [InlineData(0f, 1.5f, 4.9f)]
    [InlineData(0f, 2.5f, -1f)]
    public void A_static_collider_turned_and_moved_together_is_met_where_it_now_stands(float yaw, float aside, float distance)
    {
        using var host = new HeadlessHost { FrameLength = 0.02 };
        BoxCollider plank = host.LoadScene(() =>
        {
            BoxCollider plank = new SceneObject("plank").AddComponent<BoxCollider>();
            plank.Size = new Vector3(4f, 1f, 0.2f);
            plank.Transform.Position = new Vector3(0, 0, 5);
            return plank;
        });
        // This step runs with the plank in its first pose, so the pose set next has to replace one
        // the simulation has already used.
        host.Step();

        plank.Transform.Position = new Vector3(aside, 0, 5);
        plank.Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
        host.Step();

        var hit = Raycast(Vector3.Zero, Vector3.UnitZ, out var found);
        // A negative distance in the data stands for an expected miss, and the distance is then
        // not compared.
        Assert.Equal(distance >= 0f, hit);
        if (hit) Assert.Equal(distance, found.Distance, 3);
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("IgnoreRays", 2)]
    [InlineData("UI", 5)]
    [InlineData("NPCs", 13)]
    [InlineData("Enemies", -1)]
    [InlineData("", -1)]
    public void Layers_are_found_by_name(string name, int layer)
    {
        Assert.Equal(layer, Layers.NameToLayer(name));
        if (layer >= 0) Assert.Equal(name, Layers.LayerToName(layer));
    }

    [Fact]
    public void A_mask_is_built_from_names_and_an_unknown_name_is_refused()
    {
        Assert.Equal((1 << 13) | 1, Layers.Mask("NPCs", "Default"));
        Assert.False(Layers.Contains(Layers.DefaultRaycastLayers, Layers.IgnoreRays));
        Assert.True(Layers.Contains(Layers.DefaultRaycastLayers, Layers.Npcs));
        // Unlike NameToLayer, which answers -1, Mask throws. Shifting 1 by -1 in C# sets bit 31,
        // so an unnoticed -1 would silently select a wrong layer.
        Assert.Throws<ArgumentException>(() => Layers.Mask("NPCs", "Enemies"));
    }
}
