using System.Numerics;

namespace Korval.Engine.Navigation;

/// <summary>
/// Blocks the ground under one obstacle. Each triangle is clipped to every cell square it
/// crosses, which also catches vertical walls; the obstacle is taken as solid between the lowest
/// and highest point it reaches over a cell. A cell is blocked when that span cuts into the space
/// an agent needs above the ground there (from step height to agent height), so overhangs above
/// the agent's head and kerbs below its step leave the ground open.
/// </summary>
internal static class ObstacleRaster
{
    public static void Apply(GridLayout grid, ReadOnlySpan<Vector3> corners, NavBakeSettings settings, float[] heights, bool[] blocked)
    {
        if (corners.Length < 3) return;
        Bounds(corners, out var min, out var max);
        var (i0, i1) = grid.ColumnSpan(min.X, max.X);
        var (j0, j1) = grid.RowSpan(min.Z, max.Z);
        if (i0 > i1 || j0 > j1) return;
        var width = i1 - i0 + 1;
        var low = new float[width * (j1 - j0 + 1)];
        var high = new float[low.Length];
        Array.Fill(low, float.PositiveInfinity);
        Array.Fill(high, float.NegativeInfinity);
        for (var t = 0; t + 2 < corners.Length; t += 3)
            Span(grid, corners[t], corners[t + 1], corners[t + 2], i0, j0, width, low, high);
        for (var k = 0; k < low.Length; k++)
        {
            if (low[k] > high[k]) continue;
            var cell = grid.Index(i0 + k % width, j0 + k / width);
            var ground = heights[cell];
            if (high[k] > ground + settings.StepHeight && low[k] < ground + settings.AgentHeight) blocked[cell] = true;
        }
    }

    private static void Span(GridLayout grid, Vector3 a, Vector3 b, Vector3 c, int i0, int j0, int width, float[] low, float[] high)
    {
        var (ti0, ti1) = grid.ColumnSpan(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Max(a.X, MathF.Max(b.X, c.X)));
        var (tj0, tj1) = grid.RowSpan(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), MathF.Max(a.Z, MathF.Max(b.Z, c.Z)));
        for (var j = tj0; j <= tj1; j++)
        {
            var minZ = grid.OriginZ + j * grid.CellSize;
            for (var i = ti0; i <= ti1; i++)
            {
                var minX = grid.OriginX + i * grid.CellSize;
                if (!ClippedSpan(a, b, c, minX, minZ, grid.CellSize, out var bottom, out var top)) continue;
                var k = (j - j0) * width + (i - i0);
                low[k] = MathF.Min(low[k], bottom);
                high[k] = MathF.Max(high[k], top);
            }
        }
    }

    /// <summary>The height range of the part of triangle abc above one cell square.</summary>
    private static bool ClippedSpan(Vector3 a, Vector3 b, Vector3 c, float minX, float minZ, float size, out float bottom, out float top)
    {
        Span<Vector3> polygon = stackalloc Vector3[8];
        Span<Vector3> scratch = stackalloc Vector3[8];
        polygon[0] = a;
        polygon[1] = b;
        polygon[2] = c;
        var count = Clip(polygon, 3, scratch, alongX: true, minX, keepGreater: true);
        count = Clip(scratch, count, polygon, alongX: true, minX + size, keepGreater: false);
        count = Clip(polygon, count, scratch, alongX: false, minZ, keepGreater: true);
        count = Clip(scratch, count, polygon, alongX: false, minZ + size, keepGreater: false);
        bottom = float.PositiveInfinity;
        top = float.NegativeInfinity;
        for (var k = 0; k < count; k++)
        {
            bottom = MathF.Min(bottom, polygon[k].Y);
            top = MathF.Max(top, polygon[k].Y);
        }
        return count > 0;
    }

    /// <summary>One Sutherland–Hodgman step against an axis-aligned vertical plane.</summary>
    private static int Clip(ReadOnlySpan<Vector3> input, int count, Span<Vector3> output, bool alongX, float bound, bool keepGreater)
    {
        var n = 0;
        for (var k = 0; k < count; k++)
        {
            var p = input[k];
            var q = input[(k + 1) % count];
            var dp = Side(p, alongX, bound, keepGreater);
            var dq = Side(q, alongX, bound, keepGreater);
            if (dp >= 0f) output[n++] = p;
            if ((dp >= 0f) != (dq >= 0f)) output[n++] = Vector3.Lerp(p, q, dp / (dp - dq));
        }
        return n;
    }

    private static float Side(Vector3 p, bool alongX, float bound, bool keepGreater)
    {
        var v = alongX ? p.X : p.Z;
        return keepGreater ? v - bound : bound - v;
    }

    private static void Bounds(ReadOnlySpan<Vector3> corners, out Vector3 min, out Vector3 max)
    {
        min = max = corners[0];
        foreach (var p in corners)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
    }
}
