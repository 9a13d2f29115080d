using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Bench.Render;

/// <summary>Collects unindexed triangles for the bench's procedural meshes.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];

    /// <summary>Adds a triangle with a normal per corner.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Color color)
    {
        _vertices.AddRange([a, b, c]);
        _normals.AddRange([na, nb, nc]);
        _colors.AddRange([color, color, color]);
        _uvs.AddRange([Vector2.Zero, Vector2.Zero, Vector2.Zero]);
    }

    /// <summary>Adds the quad a-b-c-d (b − a and d − a spanning it, outward) as two triangles, mapped uv00..uv11.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color, Vector2 uv00, Vector2 uv11)
    {
        _vertices.AddRange([a, b, c, a, c, d]);
        for (int i = 0; i < 6; i++)
        {
            _normals.Add(normal);
            _colors.Add(color);
        }
        Vector2 uvB = new(uv11.X, uv00.Y), uvD = new(uv00.X, uv11.Y);
        _uvs.AddRange([uv00, uvB, uv11, uv00, uv11, uvD]);
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _colors]) { Uvs = [.. _uvs] };
}
