using System.Numerics;

namespace Korval.Engine.Physics;

/// <summary>Ray against one triangle, edges and corners included (two triangles sharing an edge both claim it).</summary>
internal static class TriangleRay
{
    // Barycentric slack: a ray exactly on a shared edge must hit one of its triangles.
    private const float EdgeSlack = 1e-5f;

    /// <summary>Distance along the unit <paramref name="direction"/> to the triangle, and its normal facing back along the ray.</summary>
    public static bool Intersect(Vector3 a, Vector3 b, Vector3 c, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var edge1 = b - a;
        var edge2 = c - a;
        var p = Vector3.Cross(direction, edge2);
        var determinant = Vector3.Dot(edge1, p);
        if (MathF.Abs(determinant) < 1e-12f) return false;
        var inverse = 1f / determinant;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < -EdgeSlack || u > 1f + EdgeSlack) return false;
        var q = Vector3.Cross(s, edge1);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < -EdgeSlack || u + v > 1f + EdgeSlack) return false;
        distance = Vector3.Dot(edge2, q) * inverse;
        if (!(distance > 0f)) return false;
        normal = Vector3.Normalize(Vector3.Cross(edge1, edge2));
        if (Vector3.Dot(normal, direction) > 0f) normal = -normal;
        return true;
    }
}
