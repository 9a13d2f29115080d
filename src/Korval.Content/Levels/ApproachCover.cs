using System.Numerics;
using Korval.Content.Campaign;

namespace Korval.Content.Levels;

/// <summary>
/// Cover on the way in: a sandbag line a few steps ahead of the start, then on the way to every
/// site a sandbag line and a block of the terrain's own (a boulder, a broken wall) beside the
/// straight line, so a player moving up always has the next thing to duck behind.
/// </summary>
internal static class ApproachCover
{
    // Shares of the way from the start to a site's edge where cover stands.
    private static readonly float[] _steps = [0.3f, 0.55f, 0.8f];

    // How far to the side of the straight line the cover stands, clear of the worn track.
    private const float Aside = 5.5f;

    public static void Place(LayoutDraft draft, Pose start)
    {
        var from = new Vector2(start.Position.X, start.Position.Z);
        var ahead = new Vector2(start.Forward.X, start.Forward.Z);
        draft.TryPlace(StructureKind.Sandbags, 0, from + 8f * ahead + 2.5f * new Vector2(ahead.Y, -ahead.X), start.Yaw + 10f, 0.5f);
        foreach (var site in draft.Plan.Sites.OrderBy(s => Vector2.Distance(s.Center, from)))
        {
            var towards = site.Center - from;
            var reach = towards.Length() - site.Radius;
            if (reach < 12f) continue;
            var along = Vector2.Normalize(towards);
            var side = new Vector2(along.Y, -along.X);
            var facing = Pose.YawTowards(new Vector3(from.X, 0f, from.Y), new Vector3(site.Center.X, 0f, site.Center.Y));
            for (var k = 0; k < _steps.Length; k++)
            {
                var at = from + _steps[k] * reach * along + (k % 2 == 0 ? Aside : -Aside) * side;
                var (kind, variant) = k == 1 ? Block(draft) : (StructureKind.Sandbags, 0);
                draft.TryPlace(kind, variant, at, facing + draft.Range(-15f, 15f), 1f);
            }
        }
    }

    // Towns and deserts leave broken walls about; the hills and the snow, boulders.
    private static (StructureKind Kind, int Variant) Block(LayoutDraft draft) =>
        draft.Terrain is TerrainKind.Town or TerrainKind.Desert ? (StructureKind.Wall, 1) : (StructureKind.Rock, 1 + draft.Random.Next(3));
}
