namespace Korval.Engine.Navigation;

/// <summary>
/// Where the navigation grid lies: cell (i, j) covers x in [OriginX + i·CellSize, +CellSize)
/// and z in [OriginZ + j·CellSize, +CellSize); cells are stored row by row along +X.
/// </summary>
internal readonly record struct GridLayout(float OriginX, float OriginZ, float CellSize, int Columns, int Rows)
{
    /// <summary>The most cells a surface holds: 2048 × 2048, about 16 bytes each while planning.</summary>
    public const int MaxCells = 2048 * 2048;

    public int Count => Columns * Rows;

    /// <summary>
    /// A grid over the x/z rectangle with at least one blocked cell of margin all round. Cell
    /// edges sit a quarter cell off the rectangle's corner: level geometry mostly lies on whole
    /// and half metres, and an obstacle face lying exactly on a cell edge would block the cells
    /// on both sides of it.
    /// </summary>
    public static GridLayout Around(float minX, float minZ, float maxX, float maxZ, float requestedCellSize)
    {
        var cell = requestedCellSize;
        var area = (maxX - minX + 3 * cell) * (maxZ - minZ + 3 * cell);
        if (area / (cell * cell) > MaxCells) cell = MathF.Sqrt(area / MaxCells) * 1.01f;
        var margin = 1.25f * cell;
        var columns = (int)MathF.Ceiling((maxX - minX + 2 * margin) / cell);
        var rows = (int)MathF.Ceiling((maxZ - minZ + 2 * margin) / cell);
        return new GridLayout(minX - margin, minZ - margin, cell, columns, rows);
    }

    public int Column(float x) => (int)MathF.Floor((x - OriginX) / CellSize);

    public int Row(float z) => (int)MathF.Floor((z - OriginZ) / CellSize);

    public bool Contains(int i, int j) => (uint)i < (uint)Columns && (uint)j < (uint)Rows;

    public int Index(int i, int j) => j * Columns + i;

    /// <summary>The cell holding the point, or −1 outside the grid.</summary>
    public int CellAt(float x, float z)
    {
        int i = Column(x), j = Row(z);
        return Contains(i, j) ? Index(i, j) : -1;
    }

    public float CenterX(int i) => OriginX + (i + 0.5f) * CellSize;

    public float CenterZ(int j) => OriginZ + (j + 0.5f) * CellSize;

    /// <summary>Columns i0..i1 (clamped to the grid) whose cells overlap x in [min, max].</summary>
    public (int First, int Last) ColumnSpan(float min, float max) =>
        (Math.Max(0, Column(min)), Math.Min(Columns - 1, Column(max)));

    /// <summary>Rows j0..j1 (clamped to the grid) whose cells overlap z in [min, max].</summary>
    public (int First, int Last) RowSpan(float min, float max) =>
        (Math.Max(0, Row(min)), Math.Min(Rows - 1, Row(max)));
}
