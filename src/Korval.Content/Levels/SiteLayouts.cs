using System.Numerics;
using Korval.Content.Campaign;

namespace Korval.Content.Levels;

/// <summary>Lays out each kind of site in its own frame; sizes and the seeded jitter make each one different.</summary>
internal static class SiteLayouts
{
    /// <summary>Length of the wall pieces a compound is walled with.</summary>
    public const float WallLength = 6f;

    /// <summary>Distance between neighbouring houses of a street row.</summary>
    public const float StreetPitch = 12.5f;

    public static void Build(SiteFrame f)
    {
        switch (f.Site.Kind)
        {
            case SiteKind.Compound: Compound(f); break;
            case SiteKind.Village: Village(f); break;
            case SiteKind.Street: Street(f); break;
            case SiteKind.Camp: Camp(f); break;
            default: Outpost(f); break;
        }
    }

    /// <summary>
    /// On a sniper level each site turns a line of houses, walls and boulders towards the ridge,
    /// with gaps between them, so the men behind show only where they pass a gap, a doorway or
    /// a window.
    /// </summary>
    public static void Screen(SiteFrame f)
    {
        var front = f.Site.Radius * 0.6f;
        var half = f.Site.Radius * 0.85f;
        var houses = 0;
        for (var x = -half; x < half;)
        {
            var pick = f.Draft.Random.Next(6);
            var (kind, width) = pick switch
            {
                < 4 => (StructureKind.House, 10f),
                < 5 => (StructureKind.Wall, WallLength),
                _ => (StructureKind.Rock, 2.8f),
            };
            var at = new Vector2(x + width * 0.5f, front + f.Draft.Range(-2f, 2f));
            var yaw = kind == StructureKind.House ? 180f + f.Draft.Range(-8f, 8f) : f.Draft.Range(-10f, 10f);
            if (f.TryPlace(kind, kind == StructureKind.House ? houses : 2, at, yaw, 0.4f) && kind == StructureKind.House) houses++;
            x += width + f.Draft.Range(2.5f, 4.5f);
        }
    }

    // Walls of 6 m pieces with the gate gap facing the start and a second way in through the
    // side wall, houses along the back wall.
    private static void Compound(SiteFrame f)
    {
        var pieces = 3 + f.Site.Size;
        var half = pieces * WallLength * 0.5f;
        for (var k = 0; k < pieces; k++)
        {
            var a = -half + WallLength * (k + 0.5f);
            if (k != pieces / 2) f.Place(StructureKind.Wall, 0, new(a, half), 0f);
            f.Place(StructureKind.Wall, 0, new(a, -half), 0f);
            f.Place(StructureKind.Wall, 0, new(-half, a), 90f);
            if (k != pieces / 2) f.Place(StructureKind.Wall, 0, new(half, a), 90f);
        }
        for (var k = 0; k < f.Site.Size; k++)
            f.Place(StructureKind.House, k, new(-half + 2f * half * (k + 0.5f) / f.Site.Size, -half + 5.6f), 0f);
        f.Place(StructureKind.Watchtower, 0, new(-half + 2.8f, half - 2.8f), 0f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            f.Place(StructureKind.Sandbags, 0, new(side * 3.2f, half + 2.6f), side * 12f);
        f.Place(StructureKind.Sandbags, 0, new(half * 0.2f, half * 0.3f), 0f);
        Clutter(f, new(half * 0.5f, 0f), 3);
        Clutter(f, new(-half * 0.45f, half * 0.05f), 2);
    }

    // Houses round a square facing its middle, fences between them, the side towards the start open.
    private static void Village(SiteFrame f)
    {
        var houses = f.Site.Size + 1;
        var ring = 11f + 2.5f * f.Site.Size;
        var spread = 200f / houses;
        for (var k = 0; k < houses; k++)
        {
            var angle = 180f + (k - (houses - 1) * 0.5f) * spread;
            f.Place(StructureKind.House, k, Local(ring, angle), angle + 180f);
        }
        for (var k = 0; k + 1 < houses; k++)
        {
            var angle = 180f + (k + 0.5f - (houses - 1) * 0.5f) * spread;
            f.TryPlace(StructureKind.Fence, 0, Local(ring + 1f, angle), angle);
        }
        f.Place(StructureKind.Sandbags, 0, new(0f, ring * 0.45f), 0f);
        Clutter(f, new(-2f, -1f), 3);
        Grove(f, ring + 7f, 4);
    }

    // The street runs along the site's Z axis, so the player looks down it from the start.
    private static void Street(SiteFrame f)
    {
        var perSide = f.Site.Size + 1;
        for (var k = 0; k < perSide; k++)
        {
            var z = (k - (perSide - 1) * 0.5f) * StreetPitch;
            f.Place(StructureKind.House, k, new(-9.5f, z), 90f);
            f.Place(StructureKind.House, k + 1, new(9.5f, z + 2f), -90f);
            if (k + 1 < perSide && k % 2 == 0) f.Place(StructureKind.Wall, 1, new(-11f, z + StreetPitch * 0.5f), 90f);
            if (k % 2 == 1) Clutter(f, new(k % 4 == 1 ? 3f : -3f, z), 2);
        }
        var end = perSide * StreetPitch * 0.5f + 2f;
        f.Place(StructureKind.Sandbags, 0, new(-1.8f, -end), 0f);
        f.Place(StructureKind.Sandbags, 0, new(2.4f, -end + 1.5f), 15f);
        f.Place(StructureKind.Sandbags, 0, new(0.5f, 0f), f.Draft.Range(-20f, 20f));
    }

    // A ring of sandbags facing outwards, supplies in the middle, a barracks behind, a tower and boulders beside it.
    private static void Camp(SiteFrame f)
    {
        var ring = 5f + f.Site.Size;
        var bags = 4 + 2 * f.Site.Size;
        for (var k = 0; k < bags; k++)
        {
            var angle = 360f * (k + 0.5f) / bags;
            f.Place(StructureKind.Sandbags, 0, Local(ring, angle), angle);
        }
        f.Place(StructureKind.Watchtower, 0, Local(ring + 4f, 125f), 0f);
        f.Place(StructureKind.House, f.Site.Size, new(0f, -ring - 7.5f), 0f);
        Clutter(f, Vector2.Zero, 2 + f.Site.Size);
        for (var k = 0; k < 2; k++)
            f.TryPlace(StructureKind.Rock, 1 + k, Local(ring + 6.5f, 230f + 60f * k + f.Draft.Range(-15f, 15f)), f.Draft.Range(0f, 360f));
    }

    // A tower and houses behind a sandbag line, fenced along the back.
    private static void Outpost(SiteFrame f)
    {
        f.Place(StructureKind.Watchtower, 0, new(-5f, 0f), 0f);
        for (var k = 0; k < f.Site.Size; k++)
            f.Place(StructureKind.House, k, new(6f, -2f - 9.5f * k), 0f);
        f.Place(StructureKind.Sandbags, 0, new(0f, 7f), 0f);
        f.Place(StructureKind.Sandbags, 0, new(-6f, 5f), -25f);
        f.TryPlace(StructureKind.Fence, 0, new(-6f, -8f), 0f);
        f.TryPlace(StructureKind.Fence, 0, new(-2f, -8f), 0f);
        Clutter(f, new(-1.5f, 3f), 2);
    }

    // A few crates and barrels dropped round a point, each turned its own way.
    private static void Clutter(SiteFrame f, Vector2 around, int count)
    {
        for (var k = 0; k < count; k++)
        {
            var kind = k % 3 == 2 ? StructureKind.Barrel : StructureKind.Crate;
            var offset = new Vector2(f.Draft.Range(-2.5f, 2.5f), f.Draft.Range(-2.5f, 2.5f));
            f.TryPlace(kind, 0, around + offset, f.Draft.Range(0f, 90f), 0.2f);
        }
    }

    // Trees of the terrain round the site's back half; deserts and towns get none here.
    private static void Grove(SiteFrame f, float radius, int count)
    {
        if (f.Draft.Terrain is TerrainKind.Desert or TerrainKind.Town) return;
        var kind = f.Draft.Terrain == TerrainKind.Snow ? StructureKind.Pine : StructureKind.Broadleaf;
        for (var k = 0; k < count; k++)
            f.TryPlace(kind, k, Local(radius + f.Draft.Range(0f, 4f), 120f + 120f * k / count + f.Draft.Range(-10f, 10f)), f.Draft.Range(0f, 360f), 1f);
    }

    // The site point at a radius in a direction measured from the site's front.
    private static Vector2 Local(float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(radius * sin, radius * cos);
    }
}
