using System.Numerics;

namespace Korval.Engine.Rendering;

/// <summary>
/// Plain vertex data built in content code. Flat-shaded meshes repeat vertices per face so
/// each face carries its own normal; <see cref="Indices"/> is optional (coarse terrain uses it).
/// The renderer uploads a mesh once and re-uploads only when <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    /// <summary>Creates a mesh; all per-vertex arrays must have the same length.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Color[] colors, int[]? indices = null)
    {
        if (normals.Length != vertices.Length || colors.Length != vertices.Length)
            throw new ArgumentException($"mesh '{name}': vertex, normal and colour counts differ");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Bounds = BoundingBox.Of(vertices);
    }

    /// <summary>Name used in logs and by the renderer's cache.</summary>
    public string Name { get; }

    /// <summary>Vertex positions in the mesh's own space.</summary>
    public Vector3[] Vertices { get; }

    /// <summary>One normal per vertex.</summary>
    public Vector3[] Normals { get; }

    /// <summary>One colour per vertex (multiplied by the material colour).</summary>
    public Color[] Colors { get; }

    /// <summary>Optional triangle list into the vertex arrays; null means consecutive triples.</summary>
    public int[]? Indices { get; }

    /// <summary>Optional texture coordinates, one per vertex.</summary>
    public Vector2[]? Uvs { get; init; }

    /// <summary>Axis-aligned bounds of the vertices.</summary>
    public BoundingBox Bounds { get; }

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => (Indices?.Length ?? Vertices.Length) / 3;
}
