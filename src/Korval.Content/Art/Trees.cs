/*
 * Builds two kinds of tree from a seed and a nominal height, each as one mesh with a tapering
 * trunk below its foliage. Both methods first scale the height by a seeded factor, then derive the
 * other dimensions from the result, so proportions hold at any size.
 */
using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>Low-poly trees standing on the origin; the seed varies their proportions and shade.</summary>
public static class Trees
{
    /// <summary>A conifer of stacked cones about <paramref name="height"/> metres tall.</summary>
    public static Mesh Pine(int seed, float height = 8f)
    {
        var b = new MeshBuilder();
        height *= Hash.Range(seed, 0, 0, 0.85f, 1.15f);
        b.Frustum(Vector3.Zero, height * 0.035f, height * 0.025f, height * 0.3f, 6, Palette.Bark);
        var green = Color.Lerp(Palette.PineGreen, Palette.FoliageDark, Hash.Unit(seed, 1));
        const int tiers = 3;
        for (var k = 0; k < tiers; k++)
        {
            // Tiers overlap to leave no gaps: as fractions of height they span 0.20-0.62,
            // 0.44-0.80 and 0.68-0.98. The trunk ends at 0.30, inside the lowest cone.
            var baseY = height * (0.2f + 0.24f * k);
            var radius = height * (0.26f - 0.06f * k);
            b.Cone(new(0f, baseY, 0f), radius, height * (0.42f - 0.06f * k), 7, green.Scale(1f + 0.06f * k));
        }
        return b.Build("pine");
    }

    /// <summary>A leafy tree with a lumpy crown about <paramref name="height"/> metres tall.</summary>
    public static Mesh Broadleaf(int seed, float height = 6f)
    {
        var b = new MeshBuilder();
        height *= Hash.Range(seed, 0, 0, 0.85f, 1.15f);
        b.Frustum(Vector3.Zero, height * 0.05f, height * 0.035f, height * 0.5f, 6, Palette.Bark);
        var green = Color.Lerp(Palette.FoliageDark, Palette.FoliageLight, Hash.Unit(seed, 1));
        var crown = height * 0.3f;
        Blob.Add(b, new(0f, height * 0.68f, 0f), new(crown, crown * 0.85f, crown), seed, 0.18f, green);
        for (var k = 0; k < 2; k++)
        {
            // Passing k gives each side clump its own direction, and seed + k + 1 below its own
            // shape. Centres lie 0.21 of the height out, within the crown's 0.3 radius, so clumps
            // join it.
            var angle = Hash.Range(seed, 2, k, 0f, MathF.Tau);
            var side = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * crown * 0.7f;
            Blob.Add(b, new Vector3(0f, height * 0.58f, 0f) + side, new(crown * 0.6f), seed + k + 1, 0.2f, green.Scale(0.92f), rings: 3, segments: 6);
        }
        return b.Build("broadleaf");
    }
}
