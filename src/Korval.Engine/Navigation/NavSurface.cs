using System.Numerics;

namespace Korval.Engine.Navigation;

/// <summary>
/// The ground agents walk on: a grid of square cells baked from the scene's
/// <see cref="NavGeometry"/>, each holding a ground height and whether an agent of the baked size
/// can stand there. The running game has one current surface; it bakes on first use and again
/// whenever navigation geometry was added, removed or changed since.
/// </summary>
public sealed partial class NavSurface
{
    /// <summary>The area mask of walkable ground, the only area this surface knows.</summary>
    public const int WalkableArea = 1;

    /// <summary>An area mask that accepts every area.</summary>
    public const int AllAreas = -1;

    private readonly GridLayout _grid;
    private readonly float[] _heights;
    private readonly int[] _regions;
    private readonly byte[] _steps;
    private readonly float _climb;

    internal NavSurface(NavBakeSettings settings, GridLayout grid, float[] heights, int[] regions, float climb, int walkableCells)
    {
        Settings = settings;
        _grid = grid;
        _heights = heights;
        _regions = regions;
        _climb = climb;
        _steps = new byte[grid.Count];
        FillSteps();
        WalkableCellCount = walkableCells;
        Paths = new NavPathfinder(this);
    }

    /// <summary>
    /// What the current surface is baked for. Setting it makes the surface bake again on its
    /// next use; values out of range throw <see cref="ArgumentOutOfRangeException"/>.
    /// </summary>
    public static NavBakeSettings BakeSettings
    {
        get => Runtime.Require().GetSystem<NavigationSystem>().Settings;
        set => Runtime.Require().GetSystem<NavigationSystem>().Settings = value;
    }

    /// <summary>The surface agents use now (baked first if the geometry changed), or null without walkable geometry.</summary>
    public static NavSurface? Current => Runtime.Current?.FindSystem<NavigationSystem>()?.Surface;

    /// <summary>
    /// Bakes ahead, on a worker thread, the surface a scene laying exactly <paramref name="pieces"/>
    /// (the same meshes, kinds and poses, in the order its geometry is enabled) will need, so
    /// its first frame takes the surface instead of baking it. A scene that lays anything else
    /// bakes as usual; a failed bake ahead is baked again, and reported, when the scene needs it.
    /// </summary>
    public static Task<NavSurface?> Prepare(IReadOnlyList<NavPiece> pieces) =>
        Runtime.Require().GetSystem<NavigationSystem>().Prepare(pieces);

    /// <summary>The settings this surface was baked with.</summary>
    public NavBakeSettings Settings { get; }

    /// <summary>Edge of one cell in metres (the requested size, or larger for a huge level).</summary>
    public float CellSize => _grid.CellSize;

    /// <summary>Number of cells along +X.</summary>
    public int Columns => _grid.Columns;

    /// <summary>Number of cells along +Z.</summary>
    public int Rows => _grid.Rows;

    /// <summary>World x (in X) and z (in Y) of the grid's minimum corner.</summary>
    public Vector2 Origin => new(_grid.OriginX, _grid.OriginZ);

    /// <summary>Number of cells an agent can stand in.</summary>
    public int WalkableCellCount { get; }

    /// <summary>Bytes held by the surface and its planning buffers.</summary>
    public long MemoryBytes => (long)_grid.Count * (sizeof(float) + sizeof(int) + sizeof(byte)) + Paths.MemoryBytes;

    internal NavPathfinder Paths { get; }

    /// <summary>Bakes the current surface now from the enabled navigation geometry; null when none of it is walkable.</summary>
    public static NavSurface? Bake() => Runtime.Require().GetSystem<NavigationSystem>().Bake();

    /// <summary>
    /// Finds the walkable point of the current surface nearest to <paramref name="point"/>
    /// (distance measured in 3D) within <paramref name="maxDistance"/>, in an area that
    /// <paramref name="areaMask"/> accepts. False when there is none, or no surface; the hit then
    /// holds the query point itself.
    /// </summary>
    public static bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavHit hit)
    {
        hit = new NavHit(point, float.PositiveInfinity, 0, false);
        if ((areaMask & WalkableArea) == 0 || !(maxDistance >= 0f) || !IsFinite(point)) return false;
        return Current?.Sample(point, maxDistance, out hit) ?? false;
    }

    internal static bool IsFinite(Vector3 p) => float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z);
}
