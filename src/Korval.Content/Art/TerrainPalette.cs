using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// Ground colours by height and slope. Heights are fractions of the field's range (0 lowest,
/// 1 highest): below <see cref="LowBelow"/> is <see cref="Low"/>, above <see cref="HighAbove"/> is
/// <see cref="High"/>, above <see cref="CapAbove"/> the optional <see cref="Cap"/>; faces steeper
/// than <see cref="SteepDegrees"/> are <see cref="Steep"/> wherever they are.
/// </summary>
public sealed record TerrainPalette(Color Low, Color Mid, Color High, Color Steep, Color? Cap = null)
{
    public float LowBelow { get; init; } = 0.18f;
    public float HighAbove { get; init; } = 0.62f;
    public float CapAbove { get; init; } = 0.85f;
    public float SteepDegrees { get; init; } = 30f;

    /// <summary>Sandy hollows, grass, dry grass on the tops, rock on the steeps.</summary>
    public static TerrainPalette Green { get; } = new(Palette.Sand, Palette.Grass, Palette.DryGrass, Palette.Rock);

    /// <summary>Darker sand in the hollows, pale dune tops, dirt on the steeps.</summary>
    public static TerrainPalette Desert { get; } = new(Palette.Sand.Scale(0.9f), Palette.Sand, Palette.PaleSand, Palette.Dirt);

    /// <summary>Snow with dark rock on the steeps and bright caps.</summary>
    public static TerrainPalette Snow { get; } = new(Palette.Snow.Scale(0.9f), Palette.Snow.Scale(0.95f), Palette.Snow, Palette.DarkRock, Palette.Snow)
    {
        SteepDegrees = 34f,
    };

    /// <summary>The colour for a face whose centre sits at <paramref name="heightFraction"/> with an upward normal component of <paramref name="normalY"/>.</summary>
    public Color ColorAt(float heightFraction, float normalY)
    {
        if (normalY < MathF.Cos(SteepDegrees * MathF.PI / 180f)) return Steep;
        if (Cap is { } cap && heightFraction > CapAbove) return cap;
        if (heightFraction < LowBelow) return Low;
        return heightFraction > HighAbove ? High : Mid;
    }
}
