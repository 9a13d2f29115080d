/*
 * Builds the scenes that the navigation tests bake and walk on. Ground and Box make a mesh and
 * pass it to Geometry, which puts it on a new scene object as a NavGeometry component; Agent does
 * the same for a NavAgent. PathLength and Over are plain measurements used in assertions. Objects
 * are created as a side effect, so a call belongs inside LoadScene or after it.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Navigation;
using Korval.Engine.Rendering;

namespace Korval.Engine.Tests.Navigation;

/// <summary>Small navigation fixtures: square ground, boxes and agents.</summary>
internal static class NavLevel
{
    /// <summary>A walkable square of <paramref name="size"/> metres centred on the object, facing up.</summary>
    public static SceneObject Ground(float size, Vector3 position = default, string name = "ground")
    {
        return Geometry(name, GroundMesh(size), NavGeometryKind.Walkable, position);
    }

    /// <summary>The mesh of <see cref="Ground"/>.</summary>
    public static Mesh GroundMesh(float size)
    {
        var h = size / 2f;
        // Two triangles share the diagonal from (-h, -h) to (h, h), both wound so that their face
        // points up.
        return Triangles("ground", [new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(-h, 0, -h), new(h, 0, h), new(h, 0, -h)]);
    }

    /// <summary>An obstacle box standing on <paramref name="position"/> with its base centred there.</summary>
    public static SceneObject Box(Vector3 position, Vector3 size, NavGeometryKind kind = NavGeometryKind.Obstacle) =>
        Geometry("box", BoxMesh(size), kind, position);

    public static NavAgent Agent(Vector3 position, string name = "agent")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        return obj.AddComponent<NavAgent>();
    }

    /// <summary>Length of the polyline through <paramref name="corners"/>.</summary>
    public static float PathLength(IReadOnlyList<Vector3> corners)
    {
        // A path of fewer than two corners has length 0.
        var total = 0f;
        for (var k = 1; k < corners.Count; k++) total += Vector3.Distance(corners[k - 1], corners[k]);
        return total;
    }

    /// <summary>Whether the point lies over the box footprint grown by <paramref name="margin"/>.</summary>
    public static bool Over(Vector3 point, Vector3 boxPosition, Vector3 boxSize, float margin) =>
        MathF.Abs(point.X - boxPosition.X) < boxSize.X / 2f + margin && MathF.Abs(point.Z - boxPosition.Z) < boxSize.Z / 2f + margin;

    public static SceneObject Geometry(string name, Mesh mesh, NavGeometryKind kind, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var geometry = obj.AddComponent<NavGeometry>();
        geometry.Mesh = mesh;
        geometry.Kind = kind;
        return obj;
    }

    public static Mesh BoxMesh(Vector3 size)
    {
        // Only x and z are halved, so the base lies at height 0 and the box stands on its
        // position.
        float x = size.X / 2f, z = size.Z / 2f, y = size.Y;
        // Corners 0 to 3 go round the base, and corner i + 4 is straight above corner i.
        Vector3[] c =
        [
            new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z),
            new(-x, y, -z), new(x, y, -z), new(x, y, z), new(-x, y, z),
        ];
        // Four indices make a face: bottom, top, then the four sides, wound to face outwards.
        int[] faces = [0, 1, 2, 3, 4, 7, 6, 5, 0, 4, 5, 1, 1, 5, 6, 2, 2, 6, 7, 3, 3, 7, 4, 0];
        var corners = new List<Vector3>();
        // A face a, b, c, d becomes triangles a, b, c and a, c, d, so six faces give 36 corners.
        for (var f = 0; f < faces.Length; f += 4)
            corners.AddRange([c[faces[f]], c[faces[f + 1]], c[faces[f + 2]], c[faces[f]], c[faces[f + 2]], c[faces[f + 3]]]);
        return Triangles("box", [.. corners]);
    }

    /// <summary>
    /// The mesh has no index list, so a shared corner is repeated. Normals stay zero; they and the
    /// colours only have to match the corners in number.
    /// </summary>
    private static Mesh Triangles(string name, Vector3[] corners) =>
        new(name, corners, new Vector3[corners.Length], Enumerable.Repeat(Color.White, corners.Length).ToArray());
}
