using System.Numerics;
using Korval.Content.Campaign;

namespace Korval.Content.Levels;

/// <summary>
/// Trees in clumps, boulders, and the odd broken wall or fence to take cover behind, strewn over
/// the open ground between the sites. The start, the
/// sites and the tracks stay clear, and so, on a sniper level, does the sector the sniper looks over.
/// </summary>
internal static class Scenery
{
    private readonly record struct Spread(StructureKind Kind, int Variants, int Clumps, int PerClump, float Width);

    private static readonly Dictionary<TerrainKind, Spread[]> _spreads = new()
    {
        [TerrainKind.Desert] = [new(StructureKind.Rock, 6, 10, 3, 5f), new(StructureKind.Rock, 6, 20, 1, 0f), new(StructureKind.Wall, 2, 6, 1, 0f)],
        [TerrainKind.Green] = [new(StructureKind.Broadleaf, 4, 7, 5, 10f), new(StructureKind.Pine, 4, 3, 4, 8f), new(StructureKind.Rock, 6, 12, 1, 0f), new(StructureKind.Fence, 1, 5, 2, 5f)],
        [TerrainKind.Snow] = [new(StructureKind.Pine, 4, 9, 6, 11f), new(StructureKind.Rock, 6, 8, 3, 5f), new(StructureKind.Rock, 6, 10, 1, 0f)],
        [TerrainKind.Town] = [new(StructureKind.Broadleaf, 4, 4, 3, 7f), new(StructureKind.Wall, 2, 12, 1, 0f), new(StructureKind.Barrel, 1, 6, 2, 2f), new(StructureKind.Rock, 6, 6, 1, 0f)],
    };

    public static void Strew(LayoutDraft draft, Pose start, IReadOnlyList<Track> tracks, bool sniper)
    {
        var keepOpen = new OpenGround(draft.Plan.Sites, tracks, start.Position, sniper);
        var reach = draft.Ground.SizeX * 0.5f - 24f;
        foreach (var spread in _spreads[draft.Terrain])
        {
            for (var c = 0; c < spread.Clumps; c++)
            {
                var centre = new Vector2(draft.Range(-reach, reach), draft.Range(-reach, reach));
                for (var k = 0; k < spread.PerClump; k++)
                {
                    var at = centre + new Vector2(draft.Range(-spread.Width, spread.Width), draft.Range(-spread.Width, spread.Width));
                    var variant = draft.Random.Next(spread.Variants);
                    if (!keepOpen.Covers(at)) draft.TryPlace(spread.Kind, variant, at, draft.Range(0f, 360f), 1.5f);
                }
            }
        }
    }

    // The ground scenery must leave alone.
    private readonly struct OpenGround(IReadOnlyList<Site> sites, IReadOnlyList<Track> tracks, Vector3 start, bool sniper)
    {
        private const float SniperView = 170f;

        public bool Covers(Vector2 at)
        {
            var from = new Vector2(start.X, start.Z);
            if (Vector2.Distance(at, from) < 14f) return true;
            foreach (var track in tracks)
                if (track.DistanceTo(at) < Track.Width) return true;
            foreach (var site in sites)
            {
                if (Vector2.Distance(at, site.Center) < site.Radius + 4f) return true;
                if (sniper && InSight(from, site, at)) return true;
            }
            return false;
        }

        // Within the wedge from the start that holds the whole site, with a little to spare.
        private static bool InSight(Vector2 from, Site site, Vector2 at)
        {
            var toSite = site.Center - from;
            var toPoint = at - from;
            if (toPoint.Length() > SniperView) return false;
            var halfWidth = MathF.Asin(MathF.Min(1f, (site.Radius + 6f) / toSite.Length()));
            var cos = Vector2.Dot(Vector2.Normalize(toSite), Vector2.Normalize(toPoint));
            return MathF.Acos(Math.Clamp(cos, -1f, 1f)) < halfWidth;
        }
    }
}
