using System.Numerics;

namespace Korval.Content.Levels;

/// <summary>
/// One built-up place of a level at <paramref name="Center"/> (x, z); <paramref name="Size"/> grows
/// it (1 to 3). A site with a <paramref name="Rise"/> stands on a knoll that many metres above the
/// ground around it, so its soldiers shoot down on whoever comes up.
/// </summary>
internal readonly record struct Site(SiteKind Kind, Vector2 Center, int Size, float Rise = 0f)
{
    public static Site Compound(float x, float z, int size, float rise = 0f) => new(SiteKind.Compound, new(x, z), size, rise);

    public static Site Village(float x, float z, int size, float rise = 0f) => new(SiteKind.Village, new(x, z), size, rise);

    public static Site Street(float x, float z, int size, float rise = 0f) => new(SiteKind.Street, new(x, z), size, rise);

    public static Site Camp(float x, float z, int size, float rise = 0f) => new(SiteKind.Camp, new(x, z), size, rise);

    public static Site Outpost(float x, float z, int size, float rise = 0f) => new(SiteKind.Outpost, new(x, z), size, rise);

    /// <summary>How far from its centre the site's ground is levelled and its pieces stand.</summary>
    public float Radius => Kind switch
    {
        SiteKind.Compound => 3f + 1.45f * (3 + Size) * SiteLayouts.WallLength * 0.5f,
        SiteKind.Village => 22f + 2.5f * Size,
        SiteKind.Street => 3f + new Vector2((Size + 1) * SiteLayouts.StreetPitch * 0.5f + 3f, 13f).Length(),
        SiteKind.Camp => 19f + Size,
        _ => 14f + 4f * Size,
    };
}
