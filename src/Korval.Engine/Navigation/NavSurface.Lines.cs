using System.Numerics;

namespace Korval.Engine.Navigation;

public sealed partial class NavSurface
{
    private const float CornerTolerance = 1e-5f;

    /// <summary>
    /// Whether an agent can walk straight from <paramref name="from"/> to <paramref name="to"/>:
    /// every cell the segment crosses (seen from above) is open, in one piece and within a
    /// climbable step of the one before. A segment through a cell corner needs both cells beside
    /// the corner, the same rule the planner uses for diagonal steps.
    /// </summary>
    internal bool LineClear(Vector3 from, Vector3 to)
    {
        var size = _grid.CellSize;
        float gx = (from.X - _grid.OriginX) / size, gz = (from.Z - _grid.OriginZ) / size;
        float dx = (to.X - _grid.OriginX) / size - gx, dz = (to.Z - _grid.OriginZ) / size - gz;
        int i = (int)MathF.Floor(gx), j = (int)MathF.Floor(gz);
        int iEnd = _grid.Column(to.X), jEnd = _grid.Row(to.Z);
        if (!_grid.Contains(i, j) || !_grid.Contains(iEnd, jEnd)) return false;
        var cell = _grid.Index(i, j);
        if (_regions[cell] == 0) return false;
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        float tDeltaX = sx == 0 ? float.PositiveInfinity : 1f / MathF.Abs(dx);
        float tDeltaZ = sz == 0 ? float.PositiveInfinity : 1f / MathF.Abs(dz);
        float tMaxX = sx == 0 ? float.PositiveInfinity : (sx > 0 ? i + 1 - gx : gx - i) * tDeltaX;
        float tMaxZ = sz == 0 ? float.PositiveInfinity : (sz > 0 ? j + 1 - gz : gz - j) * tDeltaZ;
        for (var steps = Math.Abs(iEnd - i) + Math.Abs(jEnd - j); steps > 0 && (i != iEnd || j != jEnd); steps--)
        {
            int next;
            if (MathF.Abs(tMaxX - tMaxZ) < CornerTolerance)
            {
                if (!CanStep(cell, GridStep.Of(sx, sz))) return false;
                i += sx;
                j += sz;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
                steps--;
                next = _grid.Index(i, j);
            }
            else
            {
                var alongX = tMaxX < tMaxZ;
                if (!CanStep(cell, alongX ? GridStep.Of(sx, 0) : GridStep.Of(0, sz))) return false;
                if (alongX) { i += sx; tMaxX += tDeltaX; }
                else { j += sz; tMaxZ += tDeltaZ; }
                next = _grid.Index(i, j);
            }
            cell = next;
        }
        return i == iEnd && j == jEnd;
    }
}
