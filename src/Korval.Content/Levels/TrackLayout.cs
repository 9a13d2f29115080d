using System.Numerics;

namespace Korval.Content.Levels;

/// <summary>
/// Tracks worn from the start to the nearest site and on from each site to the next nearest
/// (on a sniper level from the nearest site only),
/// each running on into its site (through a compound's gate, down a street), wandering a
/// little on the way.
/// </summary>
internal static class TrackLayout
{
    private const float Stretch = 18f;

    public static List<Track> Lay(LayoutDraft draft, Vector3 start, bool sniper)
    {
        var tracks = new List<Track>();
        var left = draft.Plan.Sites.ToList();
        // Nobody walks up to a sniper's ridge: there the tracks only join the sites.
        var first = sniper ? left.MinBy(s => Vector2.Distance(s.Center, new(start.X, start.Z))).Center : new Vector2(start.X, start.Z);
        var reached = new List<Vector2> { first };
        while (left.Count > 0)
        {
            var (site, from) = left.SelectMany(s => reached.Select(r => (Site: s, From: r))).MinBy(pair => Vector2.Distance(pair.Site.Center, pair.From));
            var through = Vector2.Normalize(site.Center - from) * site.Radius * 0.6f;
            Wander(draft, from, site.Center + through, tracks);
            reached.Add(site.Center);
            left.Remove(site);
        }
        return tracks;
    }

    private static void Wander(LayoutDraft draft, Vector2 from, Vector2 to, List<Track> tracks)
    {
        var parts = Math.Max(1, (int)(Vector2.Distance(from, to) / Stretch));
        var across = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));
        var last = from;
        for (var k = 1; k <= parts; k++)
        {
            var next = Vector2.Lerp(from, to, k / (float)parts) + (k < parts ? draft.Range(-3f, 3f) * across : Vector2.Zero);
            tracks.Add(new Track(last, next));
            last = next;
        }
    }
}
