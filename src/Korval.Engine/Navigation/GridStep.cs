namespace Korval.Engine.Navigation;

/// <summary>
/// The eight steps from a grid cell to its neighbours, the four sides first and then the four
/// diagonals. A surface keeps, for every cell, a mask with bit n set when an agent can take
/// step n from there.
/// </summary>
internal static class GridStep
{
    public const int Count = 8;

    /// <summary>Column change of each step.</summary>
    public static ReadOnlySpan<int> X => [1, -1, 0, 0, 1, 1, -1, -1];

    /// <summary>Row change of each step.</summary>
    public static ReadOnlySpan<int> Z => [0, 0, 1, -1, 1, -1, 1, -1];

    public static bool IsDiagonal(int step) => step >= 4;

    /// <summary>The step by (sx, sz), each −1, 0 or 1 and not both 0.</summary>
    public static int Of(int sx, int sz)
    {
        if (sz == 0) return sx > 0 ? 0 : 1;
        if (sx == 0) return sz > 0 ? 2 : 3;
        return 4 + (sx < 0 ? 2 : 0) + (sz < 0 ? 1 : 0);
    }
}
