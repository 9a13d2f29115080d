using System.Numerics;

namespace Korval.Engine.Navigation;

/// <summary>
/// Bakes a grid surface from navigation geometry: ground heights from walkable triangles,
/// steep ground and obstacles blocked, the open ground shrunk by the agent radius, then the
/// connected pieces numbered.
/// </summary>
internal static class NavSurfaceBaker
{
    /// <summary>The baked surface, or null when no walkable geometry is given.</summary>
    public static NavSurface? Bake(IReadOnlyList<NavPiece> geometry, NavBakeSettings settings)
    {
        settings.Validate();
        var walkable = new List<Vector3[]>();
        var obstacles = new List<Vector3[]>();
        foreach (var piece in geometry)
        {
            var corners = piece.WorldTriangles();
            if (corners.Length == 0) continue;
            (piece.Kind == NavGeometryKind.Walkable ? walkable : obstacles).Add(corners);
        }
        if (walkable.Count == 0) return null;

        var grid = Layout(walkable, settings.CellSize);
        var heights = new float[grid.Count];
        Array.Fill(heights, float.NegativeInfinity);
        var blocked = new bool[grid.Count];
        var minUpCosine = MathF.Cos(settings.MaxSlope * MathF.PI / 180f);
        foreach (var corners in walkable) HeightRaster.Add(grid, corners, minUpCosine, heights, blocked);
        for (var k = 0; k < blocked.Length; k++) blocked[k] |= float.IsNegativeInfinity(heights[k]);
        foreach (var corners in obstacles) ObstacleRaster.Apply(grid, corners, settings, heights, blocked);
        GridErosion.Erode(grid, blocked, settings.AgentRadius);

        var climb = Climb(settings, grid.CellSize);
        var regions = RegionLabels.Label(grid, blocked, heights, climb, out var openCells);
        return new NavSurface(settings, grid, heights, regions, climb, openCells);
    }

    /// <summary>
    /// The largest height step between side neighbours an agent takes: a step-height ledge, or
    /// the rise of the steepest walkable slope over one cell (with a hair of tolerance).
    /// </summary>
    private static float Climb(NavBakeSettings settings, float cellSize) =>
        MathF.Max(settings.StepHeight, cellSize * MathF.Tan(settings.MaxSlope * MathF.PI / 180f)) * 1.01f;

    private static GridLayout Layout(List<Vector3[]> walkable, float cellSize)
    {
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var corners in walkable)
            foreach (var p in corners)
            {
                minX = MathF.Min(minX, p.X);
                minZ = MathF.Min(minZ, p.Z);
                maxX = MathF.Max(maxX, p.X);
                maxZ = MathF.Max(maxZ, p.Z);
            }
        return GridLayout.Around(minX, minZ, maxX, maxZ, cellSize);
    }
}
