namespace Korval.Engine.Navigation;

/// <summary>
/// Shrinks the open ground by the agent radius so that a path through cell centres keeps an
/// agent's body clear of what blocks it. Distances come from a two-pass chamfer transform with
/// steps of one cell and √2 cells, measured from an open cell's centre to the near edge of the
/// closest blocked cell.
/// </summary>
internal static class GridErosion
{
    private const float Diagonal = 1.41421356f;

    public static void Erode(GridLayout grid, bool[] blocked, float radius)
    {
        var distance = new float[grid.Count];
        for (var k = 0; k < distance.Length; k++) distance[k] = blocked[k] ? 0f : float.MaxValue;
        for (var j = 0; j < grid.Rows; j++)
            for (var i = 0; i < grid.Columns; i++)
                Relax(grid, distance, i, j, -1);
        for (var j = grid.Rows - 1; j >= 0; j--)
            for (var i = grid.Columns - 1; i >= 0; i--)
                Relax(grid, distance, i, j, 1);
        // A centre d cells from a blocked centre lies d − ½ cells from that cell's near edge.
        var reach = radius / grid.CellSize + 0.5f;
        for (var k = 0; k < distance.Length; k++)
            if (distance[k] < reach) blocked[k] = true;
    }

    /// <summary>
    /// Lowers cell (i, j) through the four neighbours the pass has already visited: those on the
    /// side of <paramref name="s"/> (−1 for the forward pass, +1 for the backward one).
    /// </summary>
    private static void Relax(GridLayout grid, float[] distance, int i, int j, int s)
    {
        var k = grid.Index(i, j);
        var d = distance[k];
        if (d == 0f) return;
        d = MathF.Min(d, Through(grid, distance, i + s, j, 1f));
        d = MathF.Min(d, Through(grid, distance, i + s, j + s, Diagonal));
        d = MathF.Min(d, Through(grid, distance, i, j + s, 1f));
        d = MathF.Min(d, Through(grid, distance, i - s, j + s, Diagonal));
        distance[k] = d;
    }

    private static float Through(GridLayout grid, float[] distance, int i, int j, float step) =>
        grid.Contains(i, j) ? distance[grid.Index(i, j)] + step : float.MaxValue;
}
