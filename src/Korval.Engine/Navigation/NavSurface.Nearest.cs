using System.Numerics;

namespace Korval.Engine.Navigation;

public sealed partial class NavSurface
{
    internal bool Sample(Vector3 point, float maxDistance, out NavHit hit)
    {
        var found = Nearest(point, maxDistance, 0, measureHeight: true, out _, out var position);
        hit = found
            ? new NavHit(position, Vector3.Distance(point, position), WalkableArea, true)
            : new NavHit(point, float.PositiveInfinity, 0, false);
        return found;
    }

    /// <summary>
    /// The open point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>,
    /// in <paramref name="region"/> (0: any). Distances are 3D, or across the ground only when
    /// <paramref name="measureHeight"/> is false. Rings of cells are searched outward from the
    /// point and the search ends once no farther ring can hold anything nearer.
    /// </summary>
    internal bool Nearest(Vector3 point, float maxDistance, int region, bool measureHeight, out int cell, out Vector3 position)
    {
        var query = new NearestQuery(point, region, measureHeight, maxDistance);
        var ci = Math.Clamp(_grid.Column(point.X), 0, _grid.Columns - 1);
        var cj = Math.Clamp(_grid.Row(point.Z), 0, _grid.Rows - 1);
        var rings = Math.Max(_grid.Columns, _grid.Rows);
        for (var k = 0; k <= rings && MayHoldNearer(k, query); k++)
            ScanRing(ci, cj, k, ref query);
        cell = query.Cell;
        position = query.Cell < 0 ? point : query.Position;
        return query.Cell >= 0;
    }

    /// <summary>
    /// Whether ring <paramref name="k"/> may hold a point the query would take. A point projected
    /// into the grid is no farther from any cell than the point itself, and every cell of ring k
    /// lies at least k − 1 cells from the projected point; a ring that can at best tie with a
    /// point already found is skipped, since a tie never replaces it.
    /// </summary>
    private bool MayHoldNearer(int k, in NearestQuery query)
    {
        var reach = (k - 1) * _grid.CellSize;
        return reach < query.Best || (query.Cell < 0 && reach <= query.Best);
    }

    private void ScanRing(int ci, int cj, int k, ref NearestQuery query)
    {
        if (k == 0)
        {
            Consider(ci, cj, ref query);
            return;
        }
        for (var i = ci - k; i <= ci + k; i++)
        {
            Consider(i, cj - k, ref query);
            Consider(i, cj + k, ref query);
        }
        for (var j = cj - k + 1; j <= cj + k - 1; j++)
        {
            Consider(ci - k, j, ref query);
            Consider(ci + k, j, ref query);
        }
    }

    private void Consider(int i, int j, ref NearestQuery query)
    {
        if (!_grid.Contains(i, j)) return;
        var cell = _grid.Index(i, j);
        var region = _regions[cell];
        if (region == 0 || (query.Region != 0 && region != query.Region)) return;
        var x = _grid.Column(query.Point.X) == i ? query.Point.X : ClampInto(_grid.OriginX + i * _grid.CellSize, query.Point.X);
        var z = _grid.Row(query.Point.Z) == j ? query.Point.Z : ClampInto(_grid.OriginZ + j * _grid.CellSize, query.Point.Z);
        var candidate = OnGround(x, z, cell);
        var offset = candidate - query.Point;
        if (!query.MeasureHeight) offset.Y = 0f;
        var distance = offset.Length();
        if (distance > query.Best || (query.Cell >= 0 && distance == query.Best)) return;
        query.Best = distance;
        query.Cell = cell;
        query.Position = candidate;
    }

    /// <summary>The nearest coordinate to <paramref name="v"/> in a cell from <paramref name="min"/>, a hair inside so it maps back to that cell.</summary>
    private float ClampInto(float min, float v)
    {
        var inset = _grid.CellSize * 0.01f;
        return Math.Clamp(v, min + inset, min + _grid.CellSize - inset);
    }

    private struct NearestQuery(Vector3 point, int region, bool measureHeight, float best)
    {
        public readonly Vector3 Point = point;
        public readonly int Region = region;
        public readonly bool MeasureHeight = measureHeight;
        public float Best = best;
        public int Cell = -1;
        public Vector3 Position;
    }
}
