namespace Korval.Engine.Navigation;

/// <summary>
/// Numbers the connected pieces of open ground (from 1; 0 marks a blocked cell). Two side
/// neighbours connect when the height step between them is climbable; planning only ever
/// searches inside the piece the agent stands on, so an unreachable goal costs no search.
/// </summary>
internal static class RegionLabels
{
    private static readonly int[] _sideX = [1, -1, 0, 0];
    private static readonly int[] _sideZ = [0, 0, 1, -1];

    public static int[] Label(GridLayout grid, bool[] blocked, float[] heights, float climb, out int openCells)
    {
        var regions = new int[grid.Count];
        var queue = new int[grid.Count];
        var next = 0;
        openCells = 0;
        for (var seed = 0; seed < regions.Length; seed++)
        {
            if (blocked[seed] || regions[seed] != 0) continue;
            openCells += Fill(grid, blocked, heights, climb, regions, queue, seed, ++next);
        }
        return regions;
    }

    private static int Fill(GridLayout grid, bool[] blocked, float[] heights, float climb, int[] regions, int[] queue, int seed, int region)
    {
        int head = 0, tail = 0;
        regions[seed] = region;
        queue[tail++] = seed;
        while (head < tail)
        {
            var cell = queue[head++];
            int i = cell % grid.Columns, j = cell / grid.Columns;
            for (var n = 0; n < 4; n++)
            {
                int ni = i + _sideX[n], nj = j + _sideZ[n];
                if (!grid.Contains(ni, nj)) continue;
                var neighbour = grid.Index(ni, nj);
                if (blocked[neighbour] || regions[neighbour] != 0) continue;
                if (MathF.Abs(heights[neighbour] - heights[cell]) > climb) continue;
                regions[neighbour] = region;
                queue[tail++] = neighbour;
            }
        }
        return tail;
    }
}
