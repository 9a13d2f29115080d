using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Rendering;

/// <summary>
/// The six planes of a camera's view volume in world space, for skipping meshes whose bounds lie
/// wholly outside. The test is conservative: a box near a corner may pass though unseen.
/// </summary>
internal sealed class Frustum
{
    private readonly Vector4[] _planes = new Vector4[6];

    /// <summary>Points the planes at what <paramref name="view"/> sees on a screen of the given width/height ratio.</summary>
    public void Update(in CameraView view, float aspect)
    {
        var look = Matrix4x4.CreateLookAtLeftHanded(view.Position, view.Position + view.Forward, view.Up);
        var project = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            view.FieldOfViewY * MathF.PI / 180f, aspect, view.Near, view.Far);
        var m = look * project;
        // Clip space keeps -w <= x, y <= w and 0 <= z <= w; each bound is a plane on the matrix columns.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = w + x;
        _planes[1] = w - x;
        _planes[2] = w + y;
        _planes[3] = w - y;
        _planes[4] = z;
        _planes[5] = w - z;
    }

    /// <summary>Whether a mesh with local <paramref name="bounds"/> placed by <paramref name="world"/> may be seen.</summary>
    public bool Intersects(in BoundingBox bounds, in Matrix4x4 world)
    {
        var center = Vector3.Transform(bounds.Center, world);
        var half = bounds.Size * 0.5f;
        // Half extents of the transformed box's axis-aligned hull.
        var extent = new Vector3(
            MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
            MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
            MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z);
        foreach (var p in _planes)
        {
            var normal = new Vector3(p.X, p.Y, p.Z);
            float reach = MathF.Abs(normal.X) * extent.X + MathF.Abs(normal.Y) * extent.Y + MathF.Abs(normal.Z) * extent.Z;
            if (Vector3.Dot(normal, center) + p.W < -reach) return false;
        }
        return true;
    }
}
