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
    /// Side steps come first, each pair of neighbours looked at once; diagonals are made of them.
    /// </summary>
    private void FillSteps()
    {
        for (var j = 0; j < _grid.Rows; j++)
            for (var i = 0; i < _grid.Columns; i++)
            {
                var cell = _grid.Index(i, j);
                if (_regions[cell] == 0) continue;
                if (i + 1 < _grid.Columns) Join(cell, cell + 1, GridStep.Of(1, 0), GridStep.Of(-1, 0));
                if (j + 1 < _grid.Rows) Join(cell, cell + _grid.Columns, GridStep.Of(0, 1), GridStep.Of(0, -1));
            }
        for (var cell = 0; cell < _steps.Length; cell++)
            if (_steps[cell] != 0) _steps[cell] |= DiagonalSteps(cell);
    }

    /// <summary>Lets agents step both ways between open <paramref name="cell"/> and <paramref name="next"/> when they are one piece of ground within a climbable height.</summary>
    private void Join(int cell, int next, int step, int back)
    {
        if (_regions[next] != _regions[cell] || MathF.Abs(_heights[next] - _heights[cell]) > _climb) return;
        _steps[cell] |= (byte)(1 << step);
        _steps[next] |= (byte)(1 << back);
    }

    /// <summary>
    /// Diagonal steps from <paramref name="cell"/>, once every cell's side steps are in: both ways
    /// round through a side cell must be open, so no path squeezes between two blocked corners.
    /// </summary>
    private byte DiagonalSteps(int cell)
    {
        var mask = 0;
        for (var step = 0; step < GridStep.Count; step++)
        {
            if (!GridStep.IsDiagonal(step)) continue;
            int sx = GridStep.X[step], sz = GridStep.Z[step];
            int alongX = GridStep.Of(sx, 0), alongZ = GridStep.Of(0, sz);
            if (CanStep(cell, alongX) && CanStep(cell + sx, alongZ)
                && CanStep(cell, alongZ) && CanStep(cell + sz * _grid.Columns, alongX)) mask |= 1 << step;
        }
        return (byte)mask;
    }
}
