using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// Accumulates flat-shaded, coloured triangles and turns them into a <see cref="Mesh"/>.
/// Winding: a triangle (a, b, c) is wound clockwise when seen from its front (outside), so its
/// outward normal is <c>normalize(cross(b - a, c - a))</c>; every shape added here follows that,
/// and a quad (a, b, c, d) is its corners in the same clockwise order. Each triangle gets its own
/// three vertices carrying the face normal. Shapes are placed through the current transform
/// (see <see cref="Push(Matrix4x4)"/>); a mirroring transform keeps the winding outward.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private Matrix4x4 _transform = Matrix4x4.Identity;

    /// <summary>Places the following shapes by <paramref name="local"/> inside the current transform until the scope ends.</summary>
    public TransformScope Push(Matrix4x4 local)
    {
        var previous = _transform;
        _transform = local * _transform;
        return new TransformScope(this, previous);
    }

    /// <summary>Places the following shapes rotated by <paramref name="rotation"/>, then moved by <paramref name="offset"/>.</summary>
    public TransformScope Push(Vector3 offset, Quaternion rotation) =>
        Push(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(offset));

    internal void Restore(Matrix4x4 transform) => _transform = transform;

    /// <summary>Adds one triangle, clockwise seen from its front; one with no area is left out (cone tips rely on that).</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, _transform);
        b = Vector3.Transform(b, _transform);
        c = Vector3.Transform(c, _transform);
        if (_transform.GetDeterminant() < 0f) (b, c) = (c, b);
        var cross = Vector3.Cross(b - a, c - a);
        var length = cross.Length();
        if (length < 1e-9f) return this;
        var normal = cross / length;
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            _positions.Add(p);
            _normals.Add(normal);
            _colors.Add(color);
        }
        return this;
    }

    /// <summary>Adds a quad as two triangles; corners clockwise seen from its front.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) =>
        Triangle(a, b, c, color).Triangle(a, c, d, color);

    /// <summary>Adds an axis-aligned box.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color)
    {
        var min = center - size * 0.5f;
        var max = center + size * 0.5f;
        Vector3 x = new(size.X, 0, 0), y = new(0, size.Y, 0), z = new(0, 0, size.Z);
        Face(new(max.X, min.Y, min.Z), y, z, color);
        Face(min, z, y, color);
        Face(new(min.X, max.Y, min.Z), z, x, color);
        Face(min, x, z, color);
        Face(new(min.X, min.Y, max.Z), x, y, color);
        Face(min, y, x, color);
        return this;
    }

    // The parallelogram from origin along u and v; its front is the side cross(u, v) points to.
    private void Face(Vector3 origin, Vector3 u, Vector3 v, Color color) =>
        Quad(origin, origin + u, origin + u + v, origin + v, color);

    /// <summary>
    /// Extrudes a convex outline in the XY plane along +Z from <paramref name="zFrom"/> to
    /// <paramref name="zTo"/>, capped at both ends. The outline may run either way round.
    /// </summary>
    public MeshBuilder Prism(ReadOnlySpan<Vector2> outline, float zFrom, float zTo, Color color)
    {
        var ring = CounterClockwise(outline);
        for (var i = 0; i < ring.Length; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % ring.Length];
            Quad(new(p, zFrom), new(q, zFrom), new(q, zTo), new(p, zTo), color);
        }
        for (var i = 1; i + 1 < ring.Length; i++)
        {
            Triangle(new(ring[0], zTo), new(ring[i], zTo), new(ring[i + 1], zTo), color);
            Triangle(new(ring[0], zFrom), new(ring[i + 1], zFrom), new(ring[i], zFrom), color);
        }
        return this;
    }

    private static Vector2[] CounterClockwise(ReadOnlySpan<Vector2> outline)
    {
        var ring = outline.ToArray();
        var twiceArea = 0f;
        for (var i = 0; i < ring.Length; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % ring.Length];
            twiceArea += p.X * q.Y - q.X * p.Y;
        }
        if (twiceArea < 0f) Array.Reverse(ring);
        return ring;
    }

    /// <summary>
    /// Adds a capped frustum standing on <paramref name="baseCenter"/> along +Y with
    /// <paramref name="sides"/> faces; a zero top radius makes a cone.
    /// </summary>
    public MeshBuilder Frustum(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int sides, Color color)
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), sides, "a round shape needs at least 3 sides");
        var top = baseCenter + new Vector3(0, height, 0);
        for (var i = 0; i < sides; i++)
        {
            Vector3 r0 = Rim(i, sides), r1 = Rim(i + 1, sides);
            Vector3 b0 = baseCenter + r0 * bottomRadius, b1 = baseCenter + r1 * bottomRadius;
            Vector3 t0 = top + r0 * topRadius, t1 = top + r1 * topRadius;
            Quad(b0, t0, t1, b1, color);
            Triangle(top, t1, t0, color);
            Triangle(baseCenter, b0, b1, color);
        }
        return this;
    }

    // Unit point on the XZ circle at step i of n, going from +X towards +Z.
    internal static Vector3 Rim(int i, int n)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * (i % n) / n);
        return new(cos, 0f, sin);
    }

    /// <summary>Adds a capped cylinder standing on <paramref name="baseCenter"/> along +Y.</summary>
    public MeshBuilder Cylinder(Vector3 baseCenter, float radius, float height, int sides, Color color) =>
        Frustum(baseCenter, radius, radius, height, sides, color);

    /// <summary>Adds a cone standing on <paramref name="baseCenter"/> with its tip <paramref name="height"/> above.</summary>
    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, int sides, Color color) =>
        Frustum(baseCenter, radius, 0f, height, sides, color);

    /// <summary>
    /// Adds a ramp filling the box at <paramref name="center"/> of <paramref name="size"/>:
    /// flat on the bottom, rising from nothing at the -Z end to full height at the +Z end.
    /// </summary>
    public MeshBuilder Wedge(Vector3 center, Vector3 size, Color color)
    {
        var min = center - size * 0.5f;
        var max = center + size * 0.5f;
        Vector3 x = new(size.X, 0, 0), y = new(0, size.Y, 0), z = new(0, 0, size.Z);
        Face(min, x, z, color);
        Face(new(min.X, min.Y, max.Z), x, y, color);
        Face(min, y + z, x, color);
        Triangle(min, min + z, min + z + y, color);
        Triangle(min + x, min + x + z + y, min + x + z, color);
        return this;
    }

    /// <summary>Adds every triangle of <paramref name="mesh"/> in its own colours under the current transform.</summary>
    public MeshBuilder Append(Mesh mesh)
    {
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            int i0 = Corner(mesh, t * 3), i1 = Corner(mesh, t * 3 + 1), i2 = Corner(mesh, t * 3 + 2);
            Triangle(mesh.Vertices[i0], mesh.Vertices[i1], mesh.Vertices[i2], mesh.Colors[i0]);
        }
        return this;
    }

    private static int Corner(Mesh mesh, int k) => mesh.Indices?[k] ?? k;

    /// <summary>The accumulated triangles as a non-indexed mesh.</summary>
    public Mesh Build(string name) => new(name, [.. _positions], [.. _normals], [.. _colors]);
}
