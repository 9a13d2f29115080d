using System.Numerics;

namespace Korval.Engine.Navigation;

internal sealed partial class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    // Leaning a hair towards the goal breaks ties between equal-cost cells on open ground.
    private const float TieBreak = 1.001f;
    private static readonly int[] _stepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] _stepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly float[] _cost;
    private readonly int[] _parent;
    // 2·search marks a cell reached by the current search, 2·search + 1 a closed one.
    private readonly int[] _mark;
    private readonly NavHeap _open;
    private int _search;

    /// <summary>A* from one cell to another of the same piece of ground, leaving each reached cell's parent in <see cref="_parent"/>.</summary>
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
            if (cell == to) return true;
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

    /// <summary>
    /// Fills <see cref="_points"/> with the searched way: the start, the centres of the cells
    /// between its cell and the goal's, and the goal. Each point sees the next, since every
    /// step between cells is one the search took.
    /// </summary>
    private void Trace(int from, int to, Vector3 start, Vector3 goal)
    {
        _points.Clear();
        _points.Add(goal);
        if (to != from)
            for (var cell = _parent[to]; cell != from; cell = _parent[cell]) _points.Add(_surface.Center(cell));
        _points.Add(start);
        _points.Reverse();
    }

    private static float Octile(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }
}
