using Korval.Content.Art;
using Korval.Content.Campaign;
using Korval.Engine.Rendering;

namespace Korval.Content.Levels;

/// <summary>How the ground of each terrain kind rolls and is coloured.</summary>
internal static class TerrainStyles
{
    /// <summary>Cells per side: 88 of 3.25 m keep the ground under 16 000 triangles over 286 m.</summary>
    private const int Cells = 88;

    private const float CellSize = 3.25f;

    /// <summary>Packed earth between the houses, dry grass on the rises.</summary>
    private static readonly TerrainPalette _town =
        new(Palette.Dirt.Scale(0.95f), Color.Lerp(Palette.Sand, Palette.Dirt, 0.45f), Color.Lerp(Palette.DryGrass, Palette.Sand, 0.3f), Palette.Rock);

    public static HillSettings Hills(TerrainKind terrain) => terrain switch
    {
        // Long low dunes.
        TerrainKind.Desert => Base with { HillHeight = 7f, HillSpacing = 75f },
        TerrainKind.Green => Base with { HillHeight = 10f, HillSpacing = 55f },
        // Rough mountain ground.
        TerrainKind.Snow => Base with { HillHeight = 15f, HillSpacing = 60f, Octaves = 4 },
        _ => Base with { HillHeight = 4f, HillSpacing = 80f, Octaves = 2 },
    };

    /// <summary>How high the hills at the world's edge rise, in metres.</summary>
    public static float EdgeHeight(TerrainKind terrain) => terrain switch
    {
        TerrainKind.Desert => 16f,
        TerrainKind.Green => 20f,
        TerrainKind.Snow => 32f,
        _ => 14f,
    };

    /// <summary>The colour of worn tracks: churned sand, bare earth, trodden snow, a town's beaten dirt.</summary>
    public static Color TrackColor(TerrainKind terrain) => terrain switch
    {
        TerrainKind.Desert => Palette.Dirt.Scale(1.2f),
        TerrainKind.Green => Palette.Dirt,
        TerrainKind.Snow => Color.Lerp(Palette.Snow, Palette.Dirt, 0.35f),
        _ => Color.Lerp(Palette.Concrete, Palette.Dirt, 0.35f),
    };

    public static TerrainPalette Colors(TerrainKind terrain) => terrain switch
    {
        TerrainKind.Desert => TerrainPalette.Desert,
        TerrainKind.Green => TerrainPalette.Green,
        TerrainKind.Snow => TerrainPalette.Snow,
        _ => _town,
    };

    private static HillSettings Base => new() { Width = Cells, Depth = Cells, CellSize = CellSize };
}
