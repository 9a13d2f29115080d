using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// Builds a straight wall as solid boxes around its openings: full-height piers between holes,
/// with a sill below and a lintel above each one, so every hole is open right through.
/// </summary>
internal static class WallSegments
{
    /// <summary>
    /// Adds a wall running along local +X from the origin for <paramref name="length"/>, its foot at
    /// y = 0 and its thickness centred on z = 0.
    /// </summary>
    public static void Add(MeshBuilder builder, float length, float height, float thickness,
        IEnumerable<WallOpening> openings, Color color)
    {
        var cursor = 0f;
        foreach (var hole in openings.OrderBy(o => o.Start))
        {
            if (hole.Start < cursor - 1e-4f || hole.End > length + 1e-4f || hole.Bottom < 0f || hole.Top > height + 1e-4f)
                throw new ArgumentException($"opening at {hole.Offset} m ({hole.Width} m wide) does not fit the {length} m wall or overlaps another");
            Span(builder, cursor, hole.Start, 0f, height, thickness, color);
            Span(builder, hole.Start, hole.End, 0f, hole.Bottom, thickness, color);
            Span(builder, hole.Start, hole.End, hole.Top, height, thickness, color);
            cursor = hole.End;
        }
        Span(builder, cursor, length, 0f, height, thickness, color);
    }

    private static void Span(MeshBuilder builder, float x0, float x1, float y0, float y1, float thickness, Color color)
    {
        if (x1 - x0 < 1e-4f || y1 - y0 < 1e-4f) return;
        builder.Box(new((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, 0f), new(x1 - x0, y1 - y0, thickness), color);
    }
}
