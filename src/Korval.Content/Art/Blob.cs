using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// A lumpy closed ellipsoid: a coarse sphere whose corners are pushed in or out by a seed. Only
/// the distance from the centre changes, so the faces keep facing outwards.
/// </summary>
internal static class Blob
{
    public static void Add(MeshBuilder b, Vector3 center, Vector3 radii, int seed, float roughness, Color color, int rings = 4, int segments = 7)
    {
        var points = new Vector3[rings + 1, segments];
        for (var r = 0; r <= rings; r++)
        {
            // Each pole is one exact point shared by its whole ring so the shape closes without slivers.
            var pole = r == 0 || r == rings;
            var (sin, cos) = pole ? (0f, r == 0 ? 1f : -1f) : MathF.SinCos(MathF.PI * r / rings);
            for (var s = 0; s < segments; s++)
            {
                var jitter = 1f + roughness * (Hash.Unit(seed, r, pole ? 0 : s) * 2f - 1f);
                var around = MeshBuilder.Rim(s, segments);
                points[r, s] = center + new Vector3(around.X * sin, cos, around.Z * sin) * radii * jitter;
            }
        }
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var n = (s + 1) % segments;
                b.Quad(points[r + 1, s], points[r, s], points[r, n], points[r + 1, n], color);
            }
        }
    }
}
