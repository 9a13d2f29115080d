using System.Numerics;

namespace Korval.Content.Levels;

/// <summary>
/// Lays out what the player can pick up: a gun a few steps from the start (ammunition for the
/// rifle and a first-aid kit in a sniper's nest, a first-aid kit on a driving level), and in
/// cover at each site ammunition for that gun and for the pistol every player carries, with a
/// first-aid kit at every site after the first.
/// </summary>
internal static class PickupSpots
{
    private static readonly string[] _guns = ["smg", "shotgun", "rifle_b", "rifle_a"];

    public static List<PickupPlacement> Place(LayoutDraft draft, IReadOnlyList<Vector3> cover, Pose start, bool sniper, bool driving)
    {
        var at = new Vector2(start.Position.X, start.Position.Z);
        var ahead = new Vector2(start.Forward.X, start.Forward.Z);
        var gun = Gun(draft.Index);
        var first = sniper ? (PickupKind.Ammo, "sniper") : driving ? (PickupKind.Health, Medkit) : (PickupKind.Weapon, gun);
        // A sniper's nest is small: its supplies lie close by his feet.
        var pickups = new List<PickupPlacement> { At(draft, draft.NearestFree(at + (sniper ? 2f : 5f) * ahead, 0.8f), first) };
        if (sniper)
        {
            pickups.Add(At(draft, draft.NearestFree(at - 1.5f * ahead, 0.6f), (PickupKind.Health, Medkit)));
            return pickups;
        }
        if (driving) return pickups;
        var sites = draft.Plan.Sites.OrderBy(s => Vector2.Distance(s.Center, at)).ToList();
        for (var k = 0; k < sites.Count; k++)
        {
            var spot = NearestCover(draft, cover, sites[k].Center);
            pickups.Add(At(draft, spot, (PickupKind.Ammo, gun)));
            pickups.Add(At(draft, draft.NearestFree(new Vector2(spot.X, spot.Z) + new Vector2(0f, 1.5f), 0.8f), (PickupKind.Ammo, "pistol")));
            if (k > 0) pickups.Add(At(draft, draft.NearestFree(new Vector2(spot.X, spot.Z) + new Vector2(1.5f, 0f), 0.8f), (PickupKind.Health, Medkit)));
        }
        return pickups;
    }

    private const string Medkit = "medkit";

    // Better guns turn up as the campaign goes on; neighbouring levels alternate.
    private static string Gun(int level) => _guns[Math.Min(_guns.Length - 1, level / 4 + level % 2)];

    private static Vector3 NearestCover(LayoutDraft draft, IReadOnlyList<Vector3> cover, Vector2 around) =>
        cover.Count > 0 ? cover.MinBy(p => Vector2.Distance(new(p.X, p.Z), around)) : draft.NearestFree(around, 1f);

    private static PickupPlacement At(LayoutDraft draft, Vector3 at, (PickupKind Kind, string Item) what) =>
        new(new Pose(at, draft.Range(0f, 360f)), what.Kind, what.Item);
}
