using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Game.Cinematics;

namespace Korval.Content.Scenes.Intro;

/// <summary>
/// The valley the intro flies over: a kilometre of hills with a levelled base in the south and a
/// village terrace, sinking at its borders to the foot of the mountain ranges around it.
/// </summary>
internal static class IntroTerrain
{
    public const int Cells = 100;
    public const float CellSize = 10f;

    /// <summary>Where the base sits and how high its ground is.</summary>
    public static readonly Vector3 BaseCentre = new(0f, 6f, -390f);

    /// <summary>Where the village stands.</summary>
    public static readonly Vector2 Village = new(110f, 40f);

    // Height of the valley's rim, where the ranges begin, and how far in from the border the hills sink to it.
    private const float RimHeight = -6f;
    private const float BorderFade = 90f;

    private static readonly TerrainPalette _colours = new(Palette.Sand.Scale(0.92f), Palette.Grass, Palette.DryGrass, Palette.Rock)
    {
        LowBelow = 0.16f,
        HighAbove = 0.6f,
        SteepDegrees = 40f,
    };

    private static readonly TerrainPalette _ranges = new(Palette.Grass, Palette.DryGrass, Palette.Rock, Palette.DarkRock, Palette.Snow)
    {
        LowBelow = 0.45f,
        HighAbove = 0.72f,
        CapAbove = 0.86f,
        SteepDegrees = 38f,
    };

    private static readonly Lazy<TerrainMesh> _terrain = new(Build);
    private static readonly Lazy<TerrainMesh> _horizon = new(Horizon);

    public static HeightField Field => _terrain.Value.Field;

    /// <summary>Places the ground (tagged so a landing on it ends the fall) and the plain around it.</summary>
    public static void Lay()
    {
        var ground = Scenes.Place.Mesh("Terrain", _terrain.Value.Mesh, Vector3.Zero);
        ground.Tag = RemoveableScript.GroundTag;
        ground.AddComponent<MeshCollider>().Mesh = _terrain.Value.Mesh;
        Scenes.Place.Mesh("Ranges", _horizon.Value.Mesh, Vector3.Zero);
    }

    /// <summary>A point on the ground.</summary>
    public static Vector3 OnGround(float x, float z) => new(x, Field.SampleHeight(x, z), z);

    private static TerrainMesh Build()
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
        return TerrainMesh.Build(new HeightField(Cells, Cells, CellSize, heights), _colours, "valley");
    }

    // The ranges round the valley: a coarse ring of mountains whose grid has a line on the
    // valley's border, so every cell lies wholly inside (sunk far under the valley) or outside
    // (rising from the valley's rim height into peaks that fade into the haze).
    private static TerrainMesh Horizon()
    {
        const int cells = 80;
        const float size = 50f;
        var half = Cells * CellSize * 0.5f;
        var hills = HeightField.Generate(77, new HillSettings { Width = cells, Depth = cells, CellSize = size, HillHeight = 1f, HillSpacing = 600f, Octaves = 3 });
        var heights = new float[(cells + 1) * (cells + 1)];
        for (var j = 0; j <= cells; j++)
        {
            for (var i = 0; i <= cells; i++)
            {
                var corner = hills.Corner(i, j);
                var outside = MathF.Max(MathF.Abs(corner.X), MathF.Abs(corner.Z)) - half;
                var rise = Math.Clamp(outside / 600f, 0f, 1f);
                heights[j * (cells + 1) + i] = outside < -1f ? RimHeight - 90f : RimHeight + (corner.Y * 0.5f + 0.5f) * 260f * rise * rise * (3f - 2f * rise);
            }
        }
        return TerrainMesh.Build(new HeightField(cells, cells, size, heights), _ranges, "ranges");
    }
}
