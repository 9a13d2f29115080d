using Korval.Content.Art;

namespace Korval.Content.Levels;

/// <summary>
/// Raises the ground into a ring of hills towards the edge of the world, so a level reads as a
/// valley with a horizon of its own and the edge is a climb nobody makes.
/// </summary>
internal static class EdgeHills
{
    /// <summary>How far from the centre (in a rounded square) the rise begins.</summary>
    private const float Rise = 118f;

    public static HeightField Raise(HeightField field, int seed, float height)
    {
        var heights = field.Heights.ToArray();
        var edge = MathF.Min(field.SizeX, field.SizeZ) * 0.5f;
        for (var j = 0; j <= field.Depth; j++)
        {
            for (var i = 0; i <= field.Width; i++)
            {
                var corner = field.Corner(i, j);
                var reach = MathF.Pow(MathF.Pow(MathF.Abs(corner.X), 4f) + MathF.Pow(MathF.Abs(corner.Z), 4f), 0.25f);
                var t = Math.Clamp((reach - Rise) / (edge - Rise), 0f, 1f);
                // Uneven crests: the noise lifts some stretches of the rim and lets others sag.
                var crest = 0.55f + 0.45f * ValueNoise.Fractal(seed + 77, corner.X / 45f, corner.Z / 45f, 2);
                heights[j * (field.Width + 1) + i] += height * crest * t * t * (3f - 2f * t);
            }
        }
        return new HeightField(field.Width, field.Depth, field.CellSize, heights);
    }
}
