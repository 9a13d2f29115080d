using System.Numerics;

namespace Korval.Content.Levels;

/// <summary>
/// Gives every soldier a spawn point at one of the sites and a patrol route of three to five
/// cover spots near it. On a sniper level everyone keeps 110 to 265 metres from the start,
/// beyond the soldiers' rifles and within the sniper's, and <see cref="SniperPosts"/> places
/// them. Nobody stands or patrols where his
/// detection volume could reach the start, nobody on a driving level comes within rifle range
/// of it, and the soldiers who start the level alerted are the farthest of those whose whole
/// route lies beyond their rifles' reach of the start: a player who waits there is never shot.
/// </summary>
internal static class EnemyPlacer
{
    /// <summary>Nearest and farthest a sniper level's soldier spawns or patrols from the start.</summary>
    public const float SniperNear = 110f, SniperFar = 265f;

    private const float SpawnSpacing = 5f;
    private const float RouteSpacing = 8f;
    // Well beyond the reach of the largest detection volume, a box 33 m across.
    private const float NearestToStart = 32f;

    /// <summary>How far from the start a soldier who is awake from the first frame, or any soldier of a driving level, keeps: beyond the 100 m his rifle reaches.</summary>
    public const float BeyondRifleRange = 105f;

    public static List<EnemyPlacement> Place(LayoutDraft draft, IReadOnlyList<Vector3> cover, Pose start, int soldiers, bool sniper, int alerted, bool driving)
    {
        var roles = EnemyRoster.For(draft.Index, soldiers, sniper);
        var nearest = driving ? BeyondRifleRange : NearestToStart;
        var spots = Spots(draft, cover, start.Position, sniper).FindAll(p => Vector3.Distance(p, start.Position) >= nearest);
        var turns = SiteTurns(draft.Plan.Sites);
        if (sniper)
        {
            var posts = SniperPosts.Place(draft, spots, start, roles, turns);
            Wake(posts, start.Position, alerted);
            return posts;
        }
        var spawns = new List<Vector3>();
        var enemies = new List<EnemyPlacement>();
        for (var k = 0; k < soldiers; k++)
        {
            var site = draft.Plan.Sites[turns[k % turns.Count]];
            var spawn = Spawn(draft, spots, site, spawns, start, nearest);
            spawns.Add(spawn);
            var route = Route(draft, spots, spawn, 3 + (k + draft.Index) % 3);
            var role = roles[k];
            var facing = role.Start == PreAlertBehaviour.Walker ? route[0] : start.Position;
            var yaw = Pose.YawTowards(spawn, facing) + draft.Range(-40f, 40f);
            enemies.Add(new EnemyPlacement(new Pose(spawn, yaw), role.Start, role.Alert, role.CanAlertOther, route, EnemyRoster.DetectionSize(draft.Index)));
        }
        Wake(enemies, start.Position, alerted);
        return enemies;
    }

    // The farthest soldiers whose spawn and route all lie beyond rifle range of the start start
    // awake; only those who keep to their routes, since one hunting the player would close the range.
    private static void Wake(List<EnemyPlacement> enemies, Vector3 start, int alerted)
    {
        static float Nearest(EnemyPlacement e, Vector3 start) =>
            e.Waypoints.Append(e.Spawn.Position).Min(p => Vector3.Distance(p, start));
        var far = Enumerable.Range(0, enemies.Count)
            .Where(k => enemies[k].AlertBehaviour == PostAlertBehaviour.Waypoints && Nearest(enemies[k], start) >= BeyondRifleRange)
            .OrderByDescending(k => Nearest(enemies[k], start)).Take(alerted).ToList();
        foreach (var k in far)
            enemies[k] = enemies[k] with { CanAlertOther = true };
    }

    // Bigger sites take more soldiers: each site gets as many turns as its size.
    private static List<int> SiteTurns(IReadOnlyList<Site> sites)
    {
        var turns = new List<int>();
        for (var round = 1; round <= 3; round++)
            for (var s = 0; s < sites.Count; s++)
                if (sites[s].Size >= round) turns.Add(s);
        return turns;
    }

    // Cover spots and open ground inside the sites, where soldiers stand and patrol.
    private static List<Vector3> Spots(LayoutDraft draft, IReadOnlyList<Vector3> cover, Vector3 start, bool sniper)
    {
        var spots = new List<Vector3>(cover);
        foreach (var site in draft.Plan.Sites)
        {
            // A sniper's targets need room to find the few spots out of his sight.
            for (var k = 0; k < (sniper ? 400 : 60); k++)
            {
                var angle = draft.Range(0f, MathF.Tau);
                var at = site.Center + MathF.Sqrt(draft.Random.NextSingle()) * (site.Radius - 2f) * new Vector2(MathF.Sin(angle), MathF.Cos(angle));
                var feet = draft.OnGround(at);
                if (draft.IsFree(feet, 1f)) spots.Add(feet);
            }
        }
        return sniper ? spots.FindAll(p => Vector3.Distance(p, start) is >= SniperNear and <= SniperFar) : spots;
    }

    private static Vector3 Spawn(LayoutDraft draft, List<Vector3> spots, Site site, List<Vector3> taken, Pose start, float nearest)
    {
        bool Fits(Vector3 p) =>
            taken.TrueForAll(t => Vector3.Distance(t, p) >= SpawnSpacing) && Vector3.Distance(p, start.Position) >= nearest;
        var atSite = spots.FindAll(p => Vector2.Distance(new(p.X, p.Z), site.Center) <= site.Radius && Fits(p));
        var choices = atSite.Count > 0 ? atSite : spots.FindAll(Fits);
        if (choices.Count == 0) throw new InvalidOperationException($"level {draft.Index + 1}: no room for another soldier");
        return choices[draft.Random.Next(choices.Count)];
    }

    // The nearest spots a good step apart, walked as a loop from the spawn to each next nearest.
    private static List<Vector3> Route(LayoutDraft draft, List<Vector3> spots, Vector3 spawn, int count)
    {
        var picked = new List<Vector3>();
        foreach (var reach in (ReadOnlySpan<float>)[40f, 70f])
        {
            picked.Clear();
            foreach (var p in spots.OrderBy(p => Vector3.Distance(p, spawn)))
            {
                if (Vector3.Distance(p, spawn) > reach || picked.Count == count) break;
                if (Vector3.Distance(p, spawn) >= RouteSpacing && picked.TrueForAll(q => Vector3.Distance(p, q) >= RouteSpacing)) picked.Add(p);
            }
            if (picked.Count >= 3) break;
        }
        if (picked.Count < 3) throw new InvalidOperationException($"level {draft.Index + 1}: too little cover for a patrol from {spawn}");
        var route = new List<Vector3>();
        for (var from = spawn; picked.Count > 0;)
        {
            var next = picked.MinBy(p => Vector3.Distance(p, from));
            route.Add(next);
            picked.Remove(next);
            from = next;
        }
        return route;
    }
}
