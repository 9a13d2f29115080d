using System.Numerics;

namespace Korval.Engine.Navigation;

public sealed partial class NavSurface
{
    internal GridLayout Grid => _grid;

    /// <summary>The cell under the point, or −1 outside the grid.</summary>
    internal int CellAt(Vector3 point) => _grid.CellAt(point.X, point.Z);

    /// <summary>The connected piece of ground a cell belongs to; 0 for blocked cells and −1.</summary>
    internal int RegionOf(int cell) => cell < 0 ? 0 : _regions[cell];

    /// <summary>The centre of a cell on its ground.</summary>
    internal Vector3 Center(int cell) =>
        new(_grid.CenterX(cell % _grid.Columns), _heights[cell], _grid.CenterZ(cell / _grid.Columns));

    /// <summary>
    /// Ground height at (x, z) inside open cell <paramref name="cell"/>, blended between the
    /// surrounding cell centres; neighbours across a ledge or without ground count at the
    /// cell's own height, so slopes are smooth and steps stay sharp.
    /// </summary>
    internal float HeightAt(float x, float z, int cell)
    {
        var own = _heights[cell];
        var gx = (x - _grid.OriginX) / _grid.CellSize - 0.5f;
        var gz = (z - _grid.OriginZ) / _grid.CellSize - 0.5f;
        int i = (int)MathF.Floor(gx), j = (int)MathF.Floor(gz);
        float fx = gx - i, fz = gz - j;
        var near = float.Lerp(Corner(i, j, own), Corner(i + 1, j, own), fx);
        var far = float.Lerp(Corner(i, j + 1, own), Corner(i + 1, j + 1, own), fx);
        return float.Lerp(near, far, fz);
    }

    /// <summary>The point at (x, z) on the ground of open cell <paramref name="cell"/>.</summary>
    internal Vector3 OnGround(float x, float z, int cell) => new(x, HeightAt(x, z, cell), z);

    private float Corner(int i, int j, float own)
    {
        if (!_grid.Contains(i, j)) return own;
        var h = _heights[_grid.Index(i, j)];
        return MathF.Abs(h - own) <= _climb ? h : own;
    }
}
