using System.Numerics;

namespace Korval.Engine.Navigation;

internal sealed partial class NavPathfinder
{
    /// <summary>
    /// Re-plans without a search in the two cases where a search cannot do better, so that an
    /// agent chasing a target that moves every frame mostly costs a few line tests.
    /// <para>
    /// When the start sees the goal, the straight segment is the path: nothing on the ground is
    /// shorter, and it is what string pulling makes of any searched way that keeps to the line
    /// of sight; a searched way that strays from it could only pull tight into a longer one.
    /// </para>
    /// <para>
    /// When the goal has stayed in the cell the path already ends in, the start sees the
    /// path's next corner and its last corner sees the goal, the corners still ahead are kept,
    /// the last leg is moved to the goal and the whole is pulled tight again (so a corner the
    /// agent or the goal has moved past is dropped). The way round the obstacles stays the one
    /// the last search chose. As the old end must lie in the goal's cell, every end since that
    /// search lies in the cell it ended in, so the goal has moved less than a cell diagonal d;
    /// a way that was the shortest to the searched end is then, by the triangle inequality, at
    /// most 2d longer than the shortest to the goal now. A move into another cell searches again.
    /// </para>
    /// </summary>
    private bool TryWithoutSearch(Vector3 start, Vector3 goal, int goalCell, List<Vector3> corners, int next)
    {
        if (_surface.LineClear(start, goal))
        {
            corners.Clear();
            corners.Add(start);
            corners.Add(goal);
            return true;
        }
        var last = corners.Count - 2;
        if (next < 1 || next > last || _surface.CellAt(corners[^1]) != goalCell) return false;
        if (!_surface.LineClear(start, corners[next]) || !_surface.LineClear(corners[last], goal)) return false;
        _points.Clear();
        _points.Add(start);
        for (var k = next; k <= last; k++) _points.Add(corners[k]);
        _points.Add(goal);
        corners.Clear();
        Pull(corners);
        return true;
    }
}
