using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Tests.Art;

/// <summary>Measurements on plain mesh data, worked out independently of the builders.</summary>
internal static class MeshGeometry
{
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C, int First)> Triangles(Mesh mesh)
    {
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            int i0 = mesh.Indices?[3 * t] ?? 3 * t, i1 = mesh.Indices?[3 * t + 1] ?? 3 * t + 1, i2 = mesh.Indices?[3 * t + 2] ?? 3 * t + 2;
            yield return (mesh.Vertices[i0], mesh.Vertices[i1], mesh.Vertices[i2], i0);
        }
    }

    /// <summary>Enclosed volume by the divergence theorem: positive when every face is wound outwards.</summary>
    public static float SignedVolume(Mesh mesh) =>
        Triangles(mesh).Sum(t => Vector3.Dot(t.A, Vector3.Cross(t.B, t.C))) / 6f;

    /// <summary>
    /// The signed volume of each connected piece: triangles are joined when they share a corner
    /// (positions matched to a tenth of a millimetre).
    /// </summary>
    public static IReadOnlyList<float> PieceVolumes(Mesh mesh)
    {
        var ids = new Dictionary<(long, long, long), int>();
        var parent = new List<int>();
        int Id(Vector3 p)
        {
            var key = ((long)MathF.Round(p.X * 1e4f), (long)MathF.Round(p.Y * 1e4f), (long)MathF.Round(p.Z * 1e4f));
            if (!ids.TryGetValue(key, out var id)) { id = ids[key] = parent.Count; parent.Add(id); }
            return id;
        }
        int Root(int i) => parent[i] == i ? i : parent[i] = Root(parent[i]);
        var triangles = Triangles(mesh).Select(t => (t.A, t.B, t.C, Corner: Id(t.A), B2: Id(t.B), C2: Id(t.C))).ToList();
        foreach (var t in triangles)
        {
            parent[Root(t.B2)] = Root(t.Corner);
            parent[Root(t.C2)] = Root(t.Corner);
        }
        return [.. triangles.GroupBy(t => Root(t.Corner)).Select(g => g.Sum(t => Vector3.Dot(t.A, Vector3.Cross(t.B, t.C))) / 6f)];
    }

    /// <summary>Whether a segment from <paramref name="from"/> to <paramref name="to"/> crosses any triangle.</summary>
    public static bool SegmentHits(Mesh mesh, Vector3 from, Vector3 to) => FirstHit(mesh, from, to) is not null;

    /// <summary>The nearest point where the segment crosses a triangle, if any (either side counts).</summary>
    public static Vector3? FirstHit(Mesh mesh, Vector3 from, Vector3 to)
    {
        var direction = to - from;
        float? nearest = null;
        foreach (var (a, b, c, _) in Triangles(mesh))
        {
            Vector3 e1 = b - a, e2 = c - a;
            var p = Vector3.Cross(direction, e2);
            var det = Vector3.Dot(e1, p);
            if (MathF.Abs(det) < 1e-12f) continue;
            var s = from - a;
            var u = Vector3.Dot(s, p) / det;
            var q = Vector3.Cross(s, e1);
            var v = Vector3.Dot(direction, q) / det;
            var t = Vector3.Dot(e2, q) / det;
            if (u < 0f || v < 0f || u + v > 1f || t < 0f || t > 1f) continue;
            if (nearest is null || t < nearest) nearest = t;
        }
        return nearest is { } hit ? from + direction * hit : null;
    }
}
