using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Campaign;
using Korval.Content.Levels;
using Korval.Engine.Physics;
using Korval.Game.Cinematics;

namespace Korval.Content.Scenes.Intro;

/// <summary>
/// The valley the intro flies over: a kilometre of hills with a levelled base in the south and a
/// village terrace, sinking at its borders to the foot of the mountain ranges around it. Its
/// shape never changes; it is coloured as the ground of the level the player drops into.
/// </summary>
internal static class IntroTerrain
{
    public const int Cells = 100;
    public const float CellSize = 10f;

    // The ranges reach this far from the centre in coarse cells of this size.
    private const float RangeReach = 2000f;
    private const float RangeCell = 50f;

    /// <summary>Where the base sits and how high its ground is.</summary>
    public static readonly Vector3 BaseCentre = new(0f, 6f, -390f);

    /// <summary>Where the village stands.</summary>
    public static readonly Vector2 Village = new(110f, 40f);

    // Height of the valley's rim, where the ranges begin, and how far in from the border the hills sink to it.
    private const float RimHeight = -6f;
    private const float BorderFade = 90f;

    private static readonly Lazy<HeightField> _field = new(Shape);
    private static readonly Lazy<HeightField> _rangeNoise = new(() =>
        HeightField.Generate(77, new HillSettings { Width = 80, Depth = 80, CellSize = RangeCell, HillHeight = 1f, HillSpacing = 600f, Octaves = 3 }));

    // The coloured meshes of every kind of ground, each made once, when first dropped onto.
    private static readonly Lazy<TerrainMesh>[] _terrains = [.. Enum.GetValues<TerrainKind>().Select(kind => new Lazy<TerrainMesh>(() => Valley(kind)))];
    private static readonly Lazy<(TerrainMesh Mesh, Vector3 Centre)[]>[] _ranges = [.. Enum.GetValues<TerrainKind>().Select(kind => new Lazy<(TerrainMesh, Vector3)[]>(() => Ranges(kind)))];

    public static HeightField Field => _field.Value;

    /// <summary>Places the ground of <paramref name="kind"/> (tagged so a landing on it ends the fall) and the ranges around it.</summary>
    public static void Lay(IntroGround kind)
    {
        var valley = _terrains[(int)kind.Terrain].Value.Mesh;
        var ground = Place.Mesh("Terrain", valley, Vector3.Zero);
        ground.Tag = RemoveableScript.GroundTag;
        ground.AddComponent<MeshCollider>().Mesh = valley;
        foreach (var (terrain, centre) in _ranges[(int)kind.Terrain].Value) Place.Mesh("Ranges", terrain.Mesh, centre);
    }

    /// <summary>A point on the ground: on the valley inside its square, on the ranges outside it.</summary>
    public static Vector3 OnGround(float x, float z)
    {
        var inside = MathF.Max(MathF.Abs(x), MathF.Abs(z)) <= Cells * CellSize * 0.5f;
        return new(x, inside ? Field.SampleHeight(x, z) : RangeHeight(x, z), z);
    }

    private static TerrainMesh Valley(TerrainKind kind) => TerrainMesh.Build(Field, IntroGround.For(kind, SkyTime.Day).Palette, $"valley:{kind}");

    private static HeightField Shape()
    {
        var hills = HeightField.Generate(31, new HillSettings
        {
            Width = Cells,
            Depth = Cells,
            CellSize = CellSize,
            HillHeight = 62f,
            HillSpacing = 260f,
            Octaves = 4,
            Pads = [new FlatPad(BaseCentre.X, BaseCentre.Z, 55f, 45f, BaseCentre.Y), new FlatPad(Village.X, Village.Y, 32f, 60f)],
        });
        var heights = hills.Heights.ToArray();
        for (var j = 0; j <= Cells; j++)
        {
            for (var i = 0; i <= Cells; i++)
            {
                var corner = hills.Corner(i, j);
                var border = MathF.Min(MathF.Min(corner.X - hills.MinX, -hills.MinX - corner.X), MathF.Min(corner.Z - hills.MinZ, -hills.MinZ - corner.Z));
                var keep = Math.Clamp(border / BorderFade, 0f, 1f);
                heights[j * (Cells + 1) + i] = float.Lerp(RimHeight, corner.Y, keep * keep * (3f - 2f * keep));
            }
        }
        return new HeightField(Cells, Cells, CellSize, heights);
    }

    // The ranges round the valley: four strips of coarse mountains around its square, rising
    // from the valley's rim height at the border into peaks that fade into the haze.
    private static (TerrainMesh Mesh, Vector3 Centre)[] Ranges(TerrainKind kind)
    {
        // The level's own colours on the foothills, rock higher up and snow on the peaks.
        var valley = IntroGround.For(kind, SkyTime.Day).Palette;
        var colours = new TerrainPalette(valley.Mid, valley.High, Palette.Rock, Palette.DarkRock, Palette.Snow)
        {
            LowBelow = 0.45f,
            HighAbove = 0.72f,
            CapAbove = 0.86f,
            SteepDegrees = 38f,
        };
        var half = Cells * CellSize * 0.5f;
        (float MinX, float MinZ, float MaxX, float MaxZ)[] strips =
            [(-RangeReach, -RangeReach, RangeReach, -half), (-RangeReach, half, RangeReach, RangeReach), (-RangeReach, -half, -half, half), (half, -half, RangeReach, half)];
        return [.. strips.Select(s => Strip(s.MinX, s.MinZ, s.MaxX, s.MaxZ, colours, kind))];
    }

    private static (TerrainMesh, Vector3) Strip(float minX, float minZ, float maxX, float maxZ, TerrainPalette colours, TerrainKind kind)
    {
        int width = (int)MathF.Round((maxX - minX) / RangeCell), depth = (int)MathF.Round((maxZ - minZ) / RangeCell);
        var heights = new float[(width + 1) * (depth + 1)];
        for (var j = 0; j <= depth; j++)
            for (var i = 0; i <= width; i++) heights[j * (width + 1) + i] = RangeCorner(minX + i * RangeCell, minZ + j * RangeCell);
        var centre = new Vector3((minX + maxX) * 0.5f, 0f, (minZ + maxZ) * 0.5f);
        return (TerrainMesh.Build(new HeightField(width, depth, RangeCell, heights), colours, $"ranges:{kind}"), centre);
    }

    private static float RangeCorner(float x, float z)
    {
        var outside = MathF.Max(MathF.Abs(x), MathF.Abs(z)) - Cells * CellSize * 0.5f;
        var rise = Math.Clamp(outside / 600f, 0f, 1f);
        return RimHeight + (_rangeNoise.Value.SampleHeight(x, z) * 0.5f + 0.5f) * 260f * rise * rise * (3f - 2f * rise);
    }

    // The ranges' ground between corners, on the same two triangles per cell the mesh draws.
    private static float RangeHeight(float x, float z)
    {
        var gx = (x + RangeReach) / RangeCell;
        var gz = (z + RangeReach) / RangeCell;
        float i = MathF.Floor(gx), j = MathF.Floor(gz), fx = gx - i, fz = gz - j;
        static float Line(float k) => -RangeReach + k * RangeCell;
        float h00 = RangeCorner(Line(i), Line(j)), h10 = RangeCorner(Line(i + 1), Line(j)), h01 = RangeCorner(Line(i), Line(j + 1)), h11 = RangeCorner(Line(i + 1), Line(j + 1));
        return fz > fx ? h00 + fz * (h01 - h00) + fx * (h11 - h01) : h00 + fx * (h10 - h00) + fz * (h11 - h10);
    }
}
