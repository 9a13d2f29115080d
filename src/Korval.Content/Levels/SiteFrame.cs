using System.Numerics;

namespace Korval.Content.Levels;

/// <summary>
/// A site's own frame, turned so its front (+Z) faces the player's start: site builders lay
/// pieces out in it and the frame sets them down in the world.
/// </summary>
internal readonly struct SiteFrame(LayoutDraft draft, Site site, Vector3 start)
{
    private readonly float _yaw = Pose.YawTowards(new Vector3(site.Center.X, 0f, site.Center.Y), start);

    public LayoutDraft Draft => draft;

    public Site Site => site;

    /// <summary>The world (x, z) of the site point (<paramref name="x"/>, <paramref name="z"/>).</summary>
    public Vector2 At(float x, float z)
    {
        var (sin, cos) = MathF.SinCos(_yaw * MathF.PI / 180f);
        return site.Center + new Vector2(x * cos + z * sin, -x * sin + z * cos);
    }

    public void Place(StructureKind kind, int variant, Vector2 local, float yaw) => draft.Place(kind, variant, At(local.X, local.Y), _yaw + yaw);

    public bool TryPlace(StructureKind kind, int variant, Vector2 local, float yaw, float clearance = 0.3f) =>
        draft.TryPlace(kind, variant, At(local.X, local.Y), _yaw + yaw, clearance);
}
