using System.Numerics;

namespace Korval.Content.Levels;

/// <summary>
/// Lays out what the player can pick up: a gun a few steps from the start (ammunition for the
/// rifle on a sniper level, a first-aid case on a driving level), rifle ammunition at each
/// site, and from level 6 on a first-aid case at the last site.
/// </summary>
internal static class PickupSpots
{
    private static readonly string[] _guns = ["smg", "shotgun", "rifle_b", "launcher"];

    public static List<PickupPlacement> Place(LayoutDraft draft, IReadOnlyList<Vector3> cover, Pose start, bool sniper, bool driving)
    {
        var near = new Vector2(start.Position.X, start.Position.Z) + 5f * new Vector2(start.Forward.X, start.Forward.Z);
        var first = sniper ? (PickupKind.Ammo, "sniper") : driving ? (PickupKind.Health, "medkit") : (PickupKind.Weapon, Gun(draft.Index));
        var pickups = new List<PickupPlacement> { At(draft, draft.NearestFree(near, 0.8f), first) };
        var sites = draft.Plan.Sites;
        foreach (var site in sites)
            pickups.Add(At(draft, NearestCover(draft, cover, site.Center), (PickupKind.Ammo, "rifle_a")));
        if (draft.Index >= 5)
            pickups.Add(At(draft, draft.NearestFree(sites[^1].Center, 1f), (PickupKind.Health, "medkit")));
        return pickups;
    }

    // Better guns turn up as the campaign goes on; neighbouring levels alternate.
    private static string Gun(int level) => _guns[Math.Min(_guns.Length - 1, level / 4 + level % 2)];

    private static Vector3 NearestCover(LayoutDraft draft, IReadOnlyList<Vector3> cover, Vector2 around) =>
        cover.Count > 0 ? cover.MinBy(p => Vector2.Distance(new(p.X, p.Z), around)) : draft.NearestFree(around, 1f);

    private static PickupPlacement At(LayoutDraft draft, Vector3 at, (PickupKind Kind, string Item) what) =>
        new(new Pose(at, draft.Range(0f, 360f)), what.Kind, what.Item);
}
