using System.Numerics;

namespace Korval.Engine.Navigation;

internal sealed partial class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    // Leaning a hair towards the goal breaks ties between equal-cost cells on open ground.
    private const float TieBreak = 1.001f;

    // One entry per cell, so that looking at a neighbour touches one place in memory.
    private readonly SearchNode[] _nodes;
    // How far each GridStep moves in the cell array.
    private readonly int[] _offsets;
    private readonly NavHeap _open;
    private int _search;

    /// <summary>A* from one cell to another of the same piece of ground, leaving each reached cell's parent in <see cref="_nodes"/>.</summary>
    private bool Search(int from, int to)
    {
        var columns = _surface.Grid.Columns;
        // 2·search marks a cell reached by the current search, 2·search + 1 a closed one.
        int reached = 2 * ++_search, closed = reached + 1;
        int gi = to % columns, gj = to / columns;
        _open.Clear();
        _nodes[from] = new SearchNode(0f, -1, reached);
        _open.Push(from, 0f);
        while (_open.TryPop(out var cell))
        {
            if (_nodes[cell].Mark == closed) continue;
            _nodes[cell].Mark = closed;
            if (cell == to) return true;
            var steps = _surface.StepsFrom(cell);
            var costHere = _nodes[cell].Cost;
            int i = cell % columns, j = cell / columns;
            for (var step = 0; step < GridStep.Count; step++)
            {
                if ((steps & (1 << step)) == 0) continue;
                var next = cell + _offsets[step];
                ref var node = ref _nodes[next];
                if (node.Mark == closed) continue;
                var cost = costHere + (GridStep.IsDiagonal(step) ? Diagonal : 1f);
                if (node.Mark == reached && cost >= node.Cost) continue;
                node = new SearchNode(cost, cell, reached);
                _open.Push(next, cost + Octile(i + GridStep.X[step] - gi, j + GridStep.Z[step] - gj) * TieBreak);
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
            for (var cell = _nodes[to].Parent; cell != from; cell = _nodes[cell].Parent) _points.Add(_surface.Center(cell));
        _points.Add(start);
        _points.Reverse();
    }

    private static float Octile(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }

    private struct SearchNode(float cost, int parent, int mark)
    {
        public float Cost = cost;
        public int Parent = parent;
        public int Mark = mark;
    }
}
