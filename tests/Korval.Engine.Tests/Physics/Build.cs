/*
 * Creates named scene objects with a box, sphere or mesh collider for physics tests and returns
 * the component that the test goes on to use.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Engine.Tests.Physics;

/// <summary>Small scene pieces for physics tests.</summary>
internal static class Build
{
    /// <summary>
    /// The position is the centre of the box: size 1 at z = 5 has its near face at 4.5.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var box = new SceneObject(name) { Transform = { Position = position } }.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Returns the body; its object also carries the sphere collider.
    /// </summary>
    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var obj = new SceneObject(name) { Transform = { Position = position } };
        obj.AddComponent<SphereCollider>().Radius = radius;
        return obj.AddComponent<Rigidbody>();
    }

    /// <summary>A flat square of ground made of two triangles, centred on the origin at height <paramref name="y"/>.</summary>
    public static MeshCollider Ground(string name, float halfSize, float y = 0f)
    {
        // The object stays at the origin and the vertices carry the height. A halfSize of 20 makes
        // a 40 m square.
        var collider = new SceneObject(name).AddComponent<MeshCollider>();
        collider.SetTriangles(
            [new(-halfSize, y, -halfSize), new(-halfSize, y, halfSize), new(halfSize, y, halfSize), new(halfSize, y, -halfSize)],
            [0, 1, 2, 0, 2, 3]);
        return collider;
    }
}
