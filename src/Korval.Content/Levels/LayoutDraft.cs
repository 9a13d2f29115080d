using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Campaign;

namespace Korval.Content.Levels;

/// <summary>
/// A level's layout while it is being made: the ground, the pieces set down so far and the
/// questions placement asks of them (is this ground open and level enough to stand on, can
/// this point be seen from that one). Every random choice comes from one seeded source.
/// </summary>
internal sealed class LayoutDraft
{
    /// <summary>Steepest ground a soldier, a pickup or the player is put on, in degrees.</summary>
    public const float MaxStandingSlope = 28f;

    // Keeps placed things off the terrain's outermost cells and its boundary walls.
    private const float EdgeMargin = 20f;

    private readonly List<(Piece Piece, StructurePlacement Placement)> _pieces = [];
    private readonly List<WorldBox> _bulks = [];

    public LayoutDraft(int index, TerrainKind terrain, LevelPlan plan, HeightField ground)
    {
        Index = index;
        Terrain = terrain;
        Plan = plan;
        Ground = ground;
        Random = new Random(plan.Seed);
    }

    public int Index { get; }
    public TerrainKind Terrain { get; }
    public LevelPlan Plan { get; }
    public HeightField Ground { get; }
    public Random Random { get; }

    public IReadOnlyList<StructurePlacement> Structures => [.. _pieces.Select(p => p.Placement)];

    public float HeightAt(float x, float z) => TerrainMesh.SurfaceHeight(Ground, x, z);

    public Vector3 OnGround(Vector2 p) => new(p.X, HeightAt(p.X, p.Y), p.Y);

    /// <summary>A value in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + (max - min) * Random.NextSingle();

    /// <summary>Sets a piece down on the lowest ground under its footprint, so no corner floats.</summary>
    public void Place(StructureKind kind, int variant, Vector2 at, float yaw)
    {
        var piece = PieceCatalog.Get(Terrain, kind, variant);
        var extent = piece.Extent;
        var turn = new Pose(Vector3.Zero, yaw).Rotation;
        var low = HeightAt(at.X, at.Y);
        for (var corner = 0; corner < 4; corner++)
        {
            var local = new Vector3(extent.Center.X + extent.Size.X * ((corner & 1) - 0.5f), 0f, extent.Center.Z + extent.Size.Z * ((corner >> 1) - 0.5f));
            var offset = Vector3.Transform(local, turn);
            low = MathF.Min(low, HeightAt(at.X + offset.X, at.Y + offset.Z));
        }
        var placement = new StructurePlacement(kind, variant, new Pose(new Vector3(at.X, low, at.Y), yaw));
        _pieces.Add((piece, placement));
        _bulks.Add(new WorldBox(extent, placement.Pose));
    }

    /// <summary>Sets a piece down only where its whole footprint keeps <paramref name="clearance"/> from everything placed.</summary>
    public bool TryPlace(StructureKind kind, int variant, Vector2 at, float yaw, float clearance)
    {
        var extent = PieceCatalog.Get(Terrain, kind, variant).Extent;
        var reach = new Vector2(extent.Size.X, extent.Size.Z).Length() * 0.5f + new Vector2(extent.Center.X, extent.Center.Z).Length();
        if (!IsFree(OnGround(at), reach + clearance, MaxStandingSlope + 10f)) return false;
        Place(kind, variant, at, yaw);
        return true;
    }

    /// <summary>
    /// Whether a body can stand at <paramref name="feet"/>: inside the play area, on ground no
    /// steeper than <paramref name="maxSlope"/> a metre around, and <paramref name="clearance"/>
    /// across the ground from every structure that reaches into head height.
    /// </summary>
    public bool IsFree(Vector3 feet, float clearance, float maxSlope = MaxStandingSlope)
    {
        var limit = Ground.SizeX * 0.5f - EdgeMargin;
        if (MathF.Abs(feet.X) > limit || MathF.Abs(feet.Z) > Ground.SizeZ * 0.5f - EdgeMargin) return false;
        if (Slope(feet.X, feet.Z) > maxSlope) return false;
        foreach (var bulk in _bulks)
            if (bulk.Top > feet.Y + 0.05f && bulk.Bottom < feet.Y + 2f && bulk.GroundDistance(feet) < clearance) return false;
        return true;
    }

    /// <summary>
    /// Whether a shot or a look from one point reaches the other past the ground and every
    /// piece's solids (what bullets and eyes are stopped by: walls, but not a doorway, a
    /// window or the leaves of a tree).
    /// </summary>
    public bool OpenLine(Vector3 from, Vector3 to)
    {
        if (!GroundClear(from, to)) return false;
        foreach (var (piece, placement) in _pieces)
        {
            if (!new WorldBox(piece.Extent, placement.Pose).Crosses(from, to, 0f)) continue;
            foreach (var solid in piece.Solids)
                if (new WorldBox(solid, placement.Pose).Crosses(from, to, 0f)) return false;
        }
        return true;
    }

    private bool GroundClear(Vector3 from, Vector3 to)
    {
        var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / 0.5f);
        for (var k = 1; k < steps; k++)
        {
            var p = Vector3.Lerp(from, to, k / (float)steps);
            if (p.Y < HeightAt(p.X, p.Z) + 0.3f) return false;
        }
        return true;
    }

    /// <summary>The cover spots of every piece that ended up on open ground.</summary>
    public List<Vector3> CoverPoints()
    {
        var points = new List<Vector3>();
        foreach (var (piece, placement) in _pieces)
        {
            foreach (var offset in piece.Cover)
            {
                var p = placement.Pose.Position + Vector3.Transform(new Vector3(offset.X, 0f, offset.Y), placement.Pose.Rotation);
                var feet = OnGround(new Vector2(p.X, p.Z));
                if (IsFree(feet, 0.9f)) points.Add(feet);
            }
        }
        return points;
    }

    /// <summary>The open spot nearest to <paramref name="around"/>, searched in widening rings.</summary>
    public Vector3 NearestFree(Vector2 around, float clearance, float maxSlope = MaxStandingSlope)
    {
        for (var radius = 0f; radius <= 40f; radius += 1f)
        {
            var steps = Math.Max(1, (int)(radius * 2f));
            for (var k = 0; k < steps; k++)
            {
                var angle = MathF.Tau * k / steps;
                var feet = OnGround(around + radius * new Vector2(MathF.Sin(angle), MathF.Cos(angle)));
                if (IsFree(feet, clearance, maxSlope)) return feet;
            }
        }
        throw new InvalidOperationException($"level {Index + 1}: no open ground near {around}");
    }

    // The steepest of the two slopes across a metre each way.
    private float Slope(float x, float z)
    {
        var dx = (HeightAt(x + 1f, z) - HeightAt(x - 1f, z)) * 0.5f;
        var dz = (HeightAt(x, z + 1f) - HeightAt(x, z - 1f)) * 0.5f;
        return MathF.Atan(MathF.Sqrt(dx * dx + dz * dz)) * 180f / MathF.PI;
    }
}
