using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Korval.Engine.Rendering;

namespace Korval.Engine.Physics;

/// <summary>
/// A static triangle mesh (terrain, walls, ramps) taken from a <see cref="Rendering.Mesh"/> or
/// from raw triangles. It never joins a rigid body: it stays where its object is and is moved
/// with it. Degenerate triangles are skipped.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;
    private Vector3[] _vertices = [];
    private int[]? _indices;

    /// <summary>The mesh whose triangles make the collider; setting it replaces any raw triangles.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _vertices = value?.Vertices ?? [];
            _indices = value?.Indices;
            GeometryChanged();
        }
    }

    /// <summary>Number of triangles given (degenerate ones included).</summary>
    public int TriangleCount => (_indices?.Length ?? _vertices.Length) / 3;

    internal override bool JoinsRigidbody => false;

    /// <summary>Uses raw triangles: <paramref name="indices"/> into <paramref name="vertices"/>, or consecutive triples when null.</summary>
    public void SetTriangles(Vector3[] vertices, int[]? indices = null)
    {
        _mesh = null;
        _vertices = vertices;
        _indices = indices;
        GeometryChanged();
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> shapes)
    {
        var count = TriangleCount * 3;
        if (count == 0) return;
        var points = new JVector[_vertices.Length];
        for (var i = 0; i < points.Length; i++) points[i] = frame.Point(_vertices[i]);
        ReadOnlySpan<int> indices = _indices is null ? Enumerable.Range(0, count).ToArray() : _indices.AsSpan(0, count);
        var mesh = new TriangleMesh(points, indices, ignoreDegenerated: true);
        shapes.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}
