using System.Numerics;

namespace Korval.Content.Art;

/// <summary>
/// Cuts a straight wall into solid boxes around its openings: full-height piers between holes,
/// with a sill below and a lintel above each one, so every hole is open right through.
/// </summary>
internal static class WallSegments
{
    /// <summary>
    /// The solid boxes of a wall running along local +X from the origin for <paramref name="length"/>,
    /// its foot at y = 0 and its thickness centred on z = 0.
    /// </summary>
    public static IEnumerable<SolidBox> Solids(float length, float height, float thickness, IEnumerable<WallOpening> openings)
    {
        var cursor = 0f;
        foreach (var hole in openings.OrderBy(o => o.Start))
        {
            if (hole.Start < cursor - 1e-4f || hole.End > length + 1e-4f || hole.Bottom < 0f || hole.Top > height + 1e-4f)
                throw new ArgumentException($"opening at {hole.Offset} m ({hole.Width} m wide) does not fit the {length} m wall or overlaps another");
            if (Span((cursor, hole.Start, 0f, height), thickness) is { } pier) yield return pier;
            if (Span((hole.Start, hole.End, 0f, hole.Bottom), thickness) is { } sill) yield return sill;
            if (Span((hole.Start, hole.End, hole.Top, height), thickness) is { } lintel) yield return lintel;
            cursor = hole.End;
        }
        if (Span((cursor, length, 0f, height), thickness) is { } last) yield return last;
    }

    private static SolidBox? Span((float X0, float X1, float Y0, float Y1) s, float thickness)
    {
        if (s.X1 - s.X0 < 1e-4f || s.Y1 - s.Y0 < 1e-4f) return null;
        return new SolidBox(new Vector3((s.X0 + s.X1) * 0.5f, (s.Y0 + s.Y1) * 0.5f, 0f), new Vector3(s.X1 - s.X0, s.Y1 - s.Y0, thickness));
    }
}
