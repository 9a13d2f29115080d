using System.Numerics;

namespace Korval.Engine.Navigation;

/// <summary>
/// Samples walkable triangles at cell centres: each cell keeps the topmost surface above its
/// centre and whether that surface is too steep to walk. Where a flat and a steep triangle meet
/// at the same height the cell counts as flat, so shared edges do not break the ground.
/// </summary>
internal static class HeightRaster
{
    private const float Inside = -1e-5f;
    private const float SameHeight = 1e-4f;

    public static void Add(GridLayout grid, ReadOnlySpan<Vector3> corners, float minUpCosine, float[] heights, bool[] steep)
    {
        for (var t = 0; t + 2 < corners.Length; t += 3)
            AddTriangle(grid, corners[t], corners[t + 1], corners[t + 2], minUpCosine, heights, steep);
    }

    private static void AddTriangle(GridLayout grid, Vector3 a, Vector3 b, Vector3 c, float minUpCosine, float[] heights, bool[] steep)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var length = normal.Length();
        // Vertical or degenerate triangles cover no cell centre.
        if (length < 1e-12f || MathF.Abs(normal.Y) < 1e-6f * length) return;
        var isSteep = MathF.Abs(normal.Y) / length < minUpCosine;
        var denominator = (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z);
        var (i0, i1) = grid.ColumnSpan(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Max(a.X, MathF.Max(b.X, c.X)));
        var (j0, j1) = grid.RowSpan(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), MathF.Max(a.Z, MathF.Max(b.Z, c.Z)));
        for (var j = j0; j <= j1; j++)
        {
            var z = grid.CenterZ(j);
            for (var i = i0; i <= i1; i++)
            {
                var x = grid.CenterX(i);
                var w0 = ((b.Z - c.Z) * (x - c.X) + (c.X - b.X) * (z - c.Z)) / denominator;
                var w1 = ((c.Z - a.Z) * (x - c.X) + (a.X - c.X) * (z - c.Z)) / denominator;
                var w2 = 1f - w0 - w1;
                if (w0 < Inside || w1 < Inside || w2 < Inside) continue;
                Keep(grid.Index(i, j), w0 * a.Y + w1 * b.Y + w2 * c.Y, isSteep, heights, steep);
            }
        }
    }

    private static void Keep(int cell, float y, bool isSteep, float[] heights, bool[] steep)
    {
        if (y > heights[cell] + SameHeight)
        {
            heights[cell] = y;
            steep[cell] = isSteep;
        }
        else if (y >= heights[cell] - SameHeight)
        {
            steep[cell] &= isSteep;
        }
    }
}
