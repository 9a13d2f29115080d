using System.Numerics;
using Korval.Game.Enemies;

namespace Korval.Content.Levels;

/// <summary>
/// Where the soldiers of a sniper level stand and walk, far below the nest. A pair of guards
/// stand where the sniper sees them; the rest are sentries who wait out of his sight behind
/// houses, walls and rocks and walk rounds that show them only where a round crosses a gap or
/// open ground, and at one stop in the open where they linger as long as at any other. Every
/// soldier shows somewhere: at his post or at that stop, where an alerted man, running his
/// round, also stands to shoot. The men of a site keep near one another in twos and threes,
/// a little beyond the reach of the alarm a shot raises where it lands.
/// </summary>
internal static class SniperPosts
{
    private const float SpawnSpacing = 16f;
    private const float GroupReach = 22f;
    private const float RouteSpacing = 9f;
    private const float RouteReach = 28f;
    private const int Candidates = 16;
    private const int SpawnTries = 20;
    private const float LegReach = 18f;

    // In weighing how much of a round the sniper sees, a wait at a spot (where the path gets
    // within the arrival distance of it) counts as much as five seconds of walking.
    private const float WaitMetres = 5f * 1.5f;

    public static List<EnemyPlacement> Place(LayoutDraft draft, List<Vector3> spots, Pose start, IReadOnlyList<EnemyRole> roles, List<int> turns)
    {
        spots = [.. spots.Distinct()];
        var sight = new Sight(draft, start.Position + new Vector3(0f, LevelLayout.EyeHeight, 0f));
        var spawns = new List<Vector3>();
        var enemies = new List<EnemyPlacement>();
        var leader = Vector3.Zero;
        var opens = spots.FindAll(sight.Open);
        for (var k = 0; k < roles.Count; k++)
        {
            var site = draft.Plan.Sites[turns[k % turns.Count]];
            var role = roles[k];
            var walker = role.Start == PreAlertBehaviour.Walker;
            // The second and third of a group stand near the first.
            var grouped = k % 3 != 0 && k >= turns.Count;
            bool Free(Vector3 p) => spawns.TrueForAll(t => Vector3.Distance(t, p) >= SpawnSpacing);
            bool Room(Vector3 p) => spawns.TrueForAll(t => Vector3.Distance(t, p) >= SpawnSpacing * 0.5f);
            bool AtSite(Vector3 p) => Vector2.Distance(new(p.X, p.Z), site.Center) <= site.Radius;
            bool Post(Vector3 p) => (walker ? sight.Hidden(p) : sight.Chest(p)) && opens.Exists(q => Vector3.Distance(p, q) is >= RouteSpacing and <= LegReach);
            var count = 4 + (k + draft.Index) % 3;
            // The best kind of post that has a round with a stop in the open (out of sight for a
            // sentry, in sight for a guard, in his group, at his site); failing all, a round with
            // a spot the sniper sees.
            (Vector3 Spawn, List<Vector3> Route)? post = null;
            foreach (Predicate<Vector3> fits in (Predicate<Vector3>[])[
                p => Free(p) && AtSite(p) && Post(p) && (!grouped || Vector3.Distance(p, leader) <= GroupReach),
                p => Free(p) && AtSite(p) && Post(p), p => Free(p) && Post(p), p => Room(p) && AtSite(p) && Post(p), p => Room(p) && Post(p),
                p => Free(p) && AtSite(p), Free])
            {
                foreach (var p in spots.FindAll(fits).OrderBy(_ => draft.Random.Next()).Take(SpawnTries))
                    if (Route(draft, sight, spots, p, count, care: 2) is { } found)
                    {
                        post = (p, found);
                        break;
                    }
                if (post is not null) break;
            }
            foreach (var p in post is null ? spots.FindAll(Room).OrderBy(_ => draft.Random.Next()).Take(SpawnTries) : [])
                if ((Route(draft, sight, spots, p, count, care: 1) ?? Route(draft, sight, spots, p, count, care: 0)) is { } found)
                {
                    post = (p, found);
                    break;
                }
            var (spawn, route) = post ?? throw new InvalidOperationException($"level {draft.Index + 1}: no room for another soldier");
            if (!grouped) leader = spawn;
            spawns.Add(spawn);
            var facing = walker ? route[0] : start.Position;
            var yaw = Pose.YawTowards(spawn, facing) + draft.Range(-40f, 40f);
            // Sentries linger at each post of their rounds, and longer on the later levels.
            var stay = walker ? draft.Range(40f, 60f) + draft.Index : EnemyPlacement.UsualStay;
            enemies.Add(new EnemyPlacement(new Pose(spawn, yaw), role.Start, role.Alert, role.CanAlertOther, route, EnemyRoster.DetectionSize(draft.Index), stay));
        }
        return enemies;
    }

    /// <summary>The share of a round (spots in order, walked as a loop) the sniper sees, walking and waiting, and its seen metres.</summary>
    private static (float Share, float Metres) Shown(Func<Vector3, bool> seen, List<Vector3> route, bool loop = true)
    {
        float total = 0f, shown = 0f;
        for (var k = 0; k < (loop ? route.Count : route.Count - 1); k++)
        {
            Vector3 from = route[k], to = route[(k + 1) % route.Count];
            var length = Vector3.Distance(from, to);
            var steps = Math.Max(1, (int)(length / 1.5f));
            for (var s = 0; s < steps; s++)
                if (seen(Vector3.Lerp(from, to, (s + 0.5f) / steps))) shown += length / steps;
            total += length + WaitMetres;
            var wait = length > TerroristAI.ArrivalDistance ? Vector3.Lerp(to, from, TerroristAI.ArrivalDistance / length) : from;
            if (seen(wait)) shown += WaitMetres;
        }
        return (total > 0f ? shown / total : 0f, shown);
    }

    // A round of spots near the spawn, built a leg at a time: each next spot is one of the few
    // whose leg the sniper sees least of. With the most care every spot is out of his sight but
    // one, not the first, which is in it with the open ground round it on which a man heading
    // there may stop; with less, that one spot is merely seen, or anything goes. Of a few rounds
    // built, the one he is seen on least is kept; null when none could be built.
    private static List<Vector3>? Route(LayoutDraft draft, Sight sight, List<Vector3> spots, Vector3 spawn, int count, int care)
    {
        var near = spots.FindAll(p => Vector3.Distance(p, spawn) <= RouteReach);
        List<Vector3>? best = null;
        var bestShare = float.MaxValue;
        for (var c = 0; c < Candidates; c++)
        {
            var open = 1 + draft.Random.Next(count - 1);
            var route = new List<Vector3>();
            for (var from = spawn; route.Count < count;)
            {
                var pool = near.FindAll(p => Vector3.Distance(p, from) is >= RouteSpacing and <= LegReach
                    && Vector3.Distance(p, spawn) >= RouteSpacing && route.TrueForAll(q => Vector3.Distance(p, q) >= RouteSpacing));
                var before = from;
                if (route.Count == open && care > 0) pool = pool.FindAll(p => care > 1 ? sight.Open(p) && sight.OpenWayIn(before, p) : sight.Chest(p));
                else if (care > 1) pool = pool.FindAll(sight.Hidden);
                var step = pool.OrderBy(p => Shown(sight.Shows, [from, p], loop: false).Metres + 0.1f * draft.Range(0f, 1f)).Take(3).ToList();
                if (step.Count == 0) break;
                route.Add(from = step[draft.Random.Next(step.Count)]);
            }
            if (route.Count <= open || route.Count < 3) continue;
            var share = Shown(sight.Shows, route).Share;
            if (share < bestShare) (best, bestShare) = (route, share);
        }
        return best;
    }

    // What the sniper sees from his eye, remembered by the metre.
    private sealed class Sight(LayoutDraft draft, Vector3 eye)
    {
        private readonly Dictionary<(int, int, int), bool> _seen = [];
        private readonly Dictionary<Vector3, bool> _open = [];
        private const int Rings = 3;

        public bool Chest(Vector3 feet) => Sees(feet + new Vector3(0f, LevelLayout.ChestHeight, 0f));

        /// <summary>
        /// The chest shows wherever a soldier heading for <paramref name="feet"/> may stop: on
        /// all open ground within the arrival distance of it.
        /// </summary>
        public bool Open(Vector3 feet)
        {
            if (_open.TryGetValue(feet, out var open)) return open;
            open = Chest(feet);
            for (var ring = 1; ring <= Rings && open; ring++)
            {
                var radius = TerroristAI.ArrivalDistance * ring / Rings;
                for (var k = 0; k < 6 * ring && open; k++)
                {
                    var angle = MathF.Tau * (k + 0.5f * ring) / (6 * ring);
                    var at = draft.OnGround(new Vector2(feet.X, feet.Z) + radius * new Vector2(MathF.Sin(angle), MathF.Cos(angle)));
                    if (draft.IsFree(at, 0.3f)) open = Chest(at);
                }
            }
            return _open[feet] = open;
        }

        /// <summary>
        /// The last stretch of the way in from <paramref name="from"/>, on which a soldier may
        /// stop, runs straight over open ground, and his chest shows all along it.
        /// </summary>
        public bool OpenWayIn(Vector3 from, Vector3 to)
        {
            var length = Vector3.Distance(from, to);
            for (var s = 0; s <= 7; s++)
            {
                var at = Vector3.Lerp(to, from, MathF.Min(1f, s / 7f * TerroristAI.ArrivalDistance / length));
                if (!draft.IsFree(at, 0.6f) || !Chest(at)) return false;
            }
            return true;
        }

        /// <summary>Neither chest nor head shows.</summary>
        public bool Hidden(Vector3 feet) => !Chest(feet) && !Sees(feet + new Vector3(0f, LevelLayout.HeadHeight, 0f));

        /// <summary>The chest or the head shows.</summary>
        public bool Shows(Vector3 feet) => !Hidden(feet);

        private bool Sees(Vector3 p)
        {
            var key = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y * 2f), (int)MathF.Round(p.Z));
            if (!_seen.TryGetValue(key, out var seen)) _seen[key] = seen = draft.OpenLine(eye, p);
            return seen;
        }
    }
}
