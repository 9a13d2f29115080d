using System.Numerics;
using Raylib_cs;

namespace Korval.Rendering;

/// <summary>
/// The one place that knows the world is left-handed (+Z forward, triangles clockwise seen from
/// outside) while Raylib and OpenGL are right-handed (counter-clockwise front faces). Mirroring Z
/// on the way in gives the same picture; since a mirror keeps the picture, the screen-space
/// winding stays clockwise, so uploads also reverse each triangle for culling to keep the outside.
/// </summary>
internal static class Handedness
{
    /// <summary>A world position or direction in Raylib space.</summary>
    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// A world transform (row vectors, as System.Numerics composes them) as the matrix Raylib
    /// expects: the mirror applied after the transform, stored the transposed way Raylib reads it.
    /// Mesh data therefore uploads unmirrored; the mirror rides in the matrix.
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 world)
    {
        var mirrored = world;
        mirrored.M13 = -world.M13;
        mirrored.M23 = -world.M23;
        mirrored.M33 = -world.M33;
        mirrored.M43 = -world.M43;
        return Matrix4x4.Transpose(mirrored);
    }

    /// <summary>
    /// Which source corner goes to upload slot <paramref name="corner"/> of a triangle list:
    /// corners 0, 1, 2 of each triangle upload as 0, 2, 1.
    /// </summary>
    public static int SourceCorner(int corner)
    {
        int within = corner % 3;
        return corner - within + (3 - within) % 3;
    }

    /// <summary>The Raylib camera that sees what <paramref name="view"/> sees.</summary>
    public static Camera3D ToRaylib(in CameraView view) => new()
    {
        Position = ToRaylib(view.Position),
        Target = ToRaylib(view.Position + view.Forward),
        Up = ToRaylib(view.Up),
        FovY = view.FieldOfViewY,
        Projection = CameraProjection.Perspective,
    };
}
