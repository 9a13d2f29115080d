using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Engine.Navigation;

/// <summary>
/// One piece of navigation geometry as a bake sees it: a mesh in its own space, its kind, and
/// where it stands in the world. A scene's <see cref="NavGeometry"/> gives these; a level can
/// give the same before its scene exists, to have its surface baked ahead.
/// </summary>
public readonly record struct NavPiece(Mesh? Mesh, NavGeometryKind Kind, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>Where the piece stands, as a matrix (scale, then rotation, then translation), as its object's transform gives it.</summary>
    public Matrix4x4 World => Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    /// <summary>The mesh's triangles in world space, three corners each, placed as its object's transform places points.</summary>
    internal Vector3[] WorldTriangles()
    {
        if (Mesh is null) return [];
        var vertices = Mesh.Vertices;
        var indices = Mesh.Indices;
        var count = Mesh.TriangleCount * 3;
        var corners = new Vector3[count];
        for (var k = 0; k < count; k++)
            corners[k] = Position + Vector3.Transform(vertices[indices is null ? k : indices[k]] * Scale, Rotation);
        return corners;
    }
}
