namespace Korval.Engine.Navigation;

public sealed partial class NavSurface
{
    /// <summary>Whether an agent in open cell <paramref name="cell"/> can take <see cref="GridStep"/> <paramref name="step"/>.</summary>
    internal bool CanStep(int cell, int step) => (_steps[cell] & (1 << step)) != 0;

    /// <summary>The steps an agent in <paramref name="cell"/> can take, one bit per <see cref="GridStep"/>; none from a blocked cell.</summary>
    internal int StepsFrom(int cell) => _steps[cell];

    /// <summary>
    /// Works out every cell's steps once, so that planning and line tests read one byte per
    /// cell instead of the heights and pieces of ground of up to four cells for each step.
    /// </summary>
    private byte[] StepMasks()
    {
        var masks = new byte[_grid.Count];
        for (var j = 0; j < _grid.Rows; j++)
            for (var i = 0; i < _grid.Columns; i++)
            {
                var cell = _grid.Index(i, j);
                if (_regions[cell] == 0) continue;
                var mask = 0;
                for (var step = 0; step < GridStep.Count; step++)
                    if (Steppable(cell, i, j, GridStep.X[step], GridStep.Z[step])) mask |= 1 << step;
                masks[cell] = (byte)mask;
            }
        return masks;
    }

    /// <summary>
    /// Whether an agent in open cell (i, j) can step by (sx, sz) to a cell of the same piece
    /// within a climbable height; a diagonal step needs both side cells steppable too, so no
    /// path squeezes between two blocked corners.
    /// </summary>
    private bool Steppable(int cell, int i, int j, int sx, int sz)
    {
        if (!_grid.Contains(i + sx, j + sz)) return false;
        var corner = _grid.Index(i + sx, j + sz);
        if (sx == 0 || sz == 0) return Joined(cell, corner);
        int side = _grid.Index(i + sx, j), other = _grid.Index(i, j + sz);
        return Joined(cell, side) && Joined(side, corner) && Joined(cell, other) && Joined(other, corner);
    }

    private bool Joined(int from, int to) =>
        _regions[to] == _regions[from] && MathF.Abs(_heights[to] - _heights[from]) <= _climb;
}
