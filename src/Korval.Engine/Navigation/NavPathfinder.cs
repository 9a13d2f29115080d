using System.Numerics;

namespace Korval.Engine.Navigation;

/// <summary>
/// Plans paths on one surface: A* over the grid with eight neighbours and the octile distance
/// as heuristic, then string pulling into a short list of corners. An agent whose destination
/// moved a little is re-planned without a search where a search could not do better. Its
/// buffers are sized to the grid once and reused, so planning allocates nothing after the
/// first few searches.
/// </summary>
internal sealed partial class NavPathfinder
{
    /// <summary>How far off the open ground an agent may stand and still plan from the nearest open point.</summary>
    public const float StartReach = 2f;

    private readonly NavSurface _surface;
    // The path being pulled tight: the start, the cell centres or corners between, the goal.
    private readonly List<Vector3> _points;

    public NavPathfinder(NavSurface surface)
    {
        _surface = surface;
        var grid = surface.Grid;
        _nodes = new SearchNode[grid.Count];
        _offsets = new int[GridStep.Count];
        for (var step = 0; step < GridStep.Count; step++) _offsets[step] = GridStep.X[step] + GridStep.Z[step] * grid.Columns;
        // Sized so that searches across a level of box buildings never grow them (measured in
        // the navigation benchmark: open lists peak below a seventh of the cells there).
        _open = new NavHeap(Math.Max(1024, grid.Count / 4));
        _points = new List<Vector3>(2 * (grid.Columns + grid.Rows));
    }

    public long MemoryBytes => _nodes.Length * (long)(sizeof(float) + 2 * sizeof(int)) + _open.MemoryBytes;

    /// <summary>How many A* searches this surface has run.</summary>
    public int SearchCount { get; private set; }

    /// <summary>
    /// Plans from <paramref name="start"/> to the reachable point nearest to <paramref name="goal"/>
    /// with a search, and writes the corners, start first and that point last. False when the
    /// start is not within <see cref="StartReach"/> of open ground.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        return Ends(start, goal, out var from, out var startPoint, out var to, out var goalPoint)
            && SearchPath(from, to, startPoint, goalPoint, corners);
    }

    /// <summary>
    /// Plans like <see cref="FindPath"/> for an agent that may be following a path already:
    /// <paramref name="corners"/> holds it (empty for none) and <paramref name="next"/> is its
    /// first corner still ahead. Where that path or a straight line already is what a search
    /// would find, it is adjusted without one (see <see cref="TryWithoutSearch"/>).
    /// </summary>
    public bool Replan(Vector3 start, Vector3 goal, List<Vector3> corners, int next)
    {
        if (!Ends(start, goal, out var from, out var startPoint, out var to, out var goalPoint))
        {
            corners.Clear();
            return false;
        }
        if (TryWithoutSearch(startPoint, goalPoint, to, corners, next)) return true;
        corners.Clear();
        return SearchPath(from, to, startPoint, goalPoint, corners);
    }

    /// <summary>The open start cell and point, and the reachable goal cell and point on the start's own piece of ground.</summary>
    private bool Ends(Vector3 start, Vector3 goal, out int from, out Vector3 startPoint, out int to, out Vector3 goalPoint)
    {
        to = -1;
        goalPoint = goal;
        if (!_surface.Nearest(start, StartReach, 0, measureHeight: false, out from, out startPoint)) return false;
        // The start's own piece of ground holds at least the start, so this always finds a cell.
        _surface.Nearest(goal, float.PositiveInfinity, _surface.RegionOf(from), measureHeight: false, out to, out goalPoint);
        return true;
    }

    private bool SearchPath(int from, int to, Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        SearchCount++;
        if (!Search(from, to)) return false;
        Trace(from, to, start, goal);
        Pull(corners);
        return true;
    }

    /// <summary>
    /// String pulling over <see cref="_points"/>, whose consecutive points see each other: from
    /// each corner the path runs straight to the farthest point it can see along them, and the
    /// point before the first one out of sight becomes the next corner.
    /// </summary>
    private void Pull(List<Vector3> corners)
    {
        corners.Add(_points[0]);
        for (var k = 1; k < _points.Count - 1; k++)
            if (!_surface.LineClear(corners[^1], _points[k + 1])) corners.Add(_points[k]);
        corners.Add(_points[^1]);
    }
}
