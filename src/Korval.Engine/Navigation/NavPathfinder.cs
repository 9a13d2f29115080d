using System.Numerics;

namespace Korval.Engine.Navigation;

/// <summary>
/// Plans paths on one surface: A* over the grid with eight neighbours and the octile distance
/// as heuristic, then string pulling into a short list of corners. Its buffers are sized to the
/// grid once and reused, so planning allocates nothing after the first few searches.
/// </summary>
internal sealed class NavPathfinder
{
    /// <summary>How far off the open ground an agent may stand and still plan from the nearest open point.</summary>
    public const float StartReach = 2f;

    private const float Diagonal = 1.41421356f;
    // Leaning a hair towards the goal breaks ties between equal-cost cells on open ground.
    private const float TieBreak = 1.001f;
    private static readonly int[] _stepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] _stepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly NavSurface _surface;
    private readonly float[] _cost;
    private readonly int[] _parent;
    // 2·search marks a cell reached by the current search, 2·search + 1 a closed one.
    private readonly int[] _mark;
    private readonly NavHeap _open;
    private readonly List<int> _cells;
    private int _search;

    public NavPathfinder(NavSurface surface)
    {
        _surface = surface;
        var grid = surface.Grid;
        _cost = new float[grid.Count];
        _parent = new int[grid.Count];
        _mark = new int[grid.Count];
        // Sized so that searches across a level of box buildings never grow them (measured in
        // the navigation benchmark: open lists peak below a seventh of the cells there).
        _open = new NavHeap(Math.Max(1024, grid.Count / 4));
        _cells = new List<int>(2 * (grid.Columns + grid.Rows));
    }

    public long MemoryBytes => _cost.Length * (long)(sizeof(float) + 2 * sizeof(int)) + _open.MemoryBytes;

    /// <summary>
    /// Plans from <paramref name="start"/> to the reachable point nearest to <paramref name="goal"/>
    /// and writes the corners, start first and that point last. False when the start is not
    /// within <see cref="StartReach"/> of open ground.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        if (!_surface.Nearest(start, StartReach, 0, measureHeight: false, out var from, out var startPoint)) return false;
        // The start's own piece of ground holds at least the start, so this always finds a cell.
        _surface.Nearest(goal, float.PositiveInfinity, _surface.RegionOf(from), measureHeight: false, out var to, out var goalPoint);
        if (!Search(from, to)) return false;
        Smooth(startPoint, goalPoint, corners);
        return true;
    }

    /// <summary>A* from one cell to another of the same piece of ground, leaving the cells in <see cref="_cells"/>.</summary>
    private bool Search(int from, int to)
    {
        var grid = _surface.Grid;
        int reached = 2 * ++_search, closed = reached + 1;
        int gi = to % grid.Columns, gj = to / grid.Columns;
        _open.Clear();
        _mark[from] = reached;
        _cost[from] = 0f;
        _parent[from] = -1;
        _open.Push(from, 0f);
        while (_open.TryPop(out var cell))
        {
            if (_mark[cell] == closed) continue;
            _mark[cell] = closed;
            if (cell == to)
            {
                Trace(to);
                return true;
            }
            int i = cell % grid.Columns, j = cell / grid.Columns;
            for (var n = 0; n < 8; n++)
            {
                int ni = i + _stepX[n], nj = j + _stepZ[n];
                if (!grid.Contains(ni, nj)) continue;
                var next = grid.Index(ni, nj);
                if (_mark[next] == closed) continue;
                var diagonal = n >= 4;
                if (diagonal ? !_surface.CanStepDiagonal(cell, i, j, _stepX[n], _stepZ[n]) : !_surface.CanStep(cell, next)) continue;
                var cost = _cost[cell] + (diagonal ? Diagonal : 1f);
                if (_mark[next] == reached && cost >= _cost[next]) continue;
                _mark[next] = reached;
                _cost[next] = cost;
                _parent[next] = cell;
                _open.Push(next, cost + Octile(ni - gi, nj - gj) * TieBreak);
            }
        }
        return false;
    }

    private void Trace(int to)
    {
        _cells.Clear();
        for (var cell = to; cell >= 0; cell = _parent[cell]) _cells.Add(cell);
        _cells.Reverse();
    }

    /// <summary>
    /// String pulling: from each corner, the path runs straight to the farthest cell it can see
    /// along the cell path; the cell before the first one out of sight becomes the next corner.
    /// </summary>
    private void Smooth(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Add(start);
        var anchor = start;
        var last = _cells.Count - 1;
        for (var k = 1; k <= last; k++)
        {
            var target = k == last ? goal : _surface.Center(_cells[k]);
            if (_surface.LineClear(anchor, target)) continue;
            anchor = _surface.Center(_cells[k - 1]);
            corners.Add(anchor);
        }
        corners.Add(goal);
    }

    private static float Octile(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }
}
