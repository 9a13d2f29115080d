using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Campaign;

namespace Korval.Content.Levels;

/// <summary>
/// Makes the layout of every campaign level from its one-line plan and its campaign record:
/// the same campaign always gives the same layouts, and the counts of soldiers and run-over
/// targets are the campaign's own.
/// </summary>
public static class LevelLayouts
{
    /// <summary>How far the player can see on a sniper level, so fog never hides a target.</summary>
    private const float SniperSight = EnemyPlacer.SniperFar;

    /// <summary>Metres of a knoll's slope for each metre it rises: gentle enough to walk up.</summary>
    private const float KnollFalloff = 3f;

    /// <summary>
    /// The sniper's nest tops a crag: flat for <see cref="NestRadius"/> metres round the start,
    /// then a drop of <see cref="NestCrag"/> metres within <see cref="NestCliff"/>, far steeper
    /// than anyone can walk, so no soldier reaches the sniper.
    /// </summary>
    public const float NestRadius = 8f, NestCliff = 3f, NestCrag = 10f;

    /// <summary>How far round the start the ridge rises above every hill, in metres.</summary>
    private const float RidgeReach = 35f;

    /// <summary>Layouts for every level of mission 0, in level order.</summary>
    public static IReadOnlyList<LevelLayout> Create(CampaignData campaign) =>
        [.. Enumerable.Range(0, campaign.Layouts[0].Count).Select(i => Create(campaign, i))];

    /// <summary>The layout of level <paramref name="index"/> of mission 0.</summary>
    public static LevelLayout Create(CampaignData campaign, int index)
    {
        if (index < 0 || index >= CampaignPlans.Count || index >= campaign.Layouts[0].Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"levels are planned for 0 to {CampaignPlans.Count - 1}");
        var hint = campaign.Layouts[0][index];
        var sniper = campaign.Missions[0].Levels[index].isSniperLevel;
        var plan = CampaignPlans.For(index);
        var hills = Hills(plan, hint.Terrain, sniper);
        // Sites put their houses in the same places whatever the ground does, so a first pass
        // finds them and the ground is levelled under each one before the level is laid out.
        var (rough, _) = Sites(index, plan, hint.Terrain, sniper, hills);
        hills = hills with { Pads = [.. hills.Pads, .. HousePads(rough)] };
        var (draft, start) = Sites(index, plan, hint.Terrain, sniper, hills);
        var tracks = TrackLayout.Lay(draft, start.Position, sniper);
        if (!sniper && !hint.Driving) ApproachCover.Place(draft, start);
        Scenery.Strew(draft, start, tracks, sniper);
        var cover = draft.CoverPoints();
        Pose? buggy = hint.Driving ? DrivingSpots.Buggy(draft, start) : null;
        var enemies = EnemyPlacer.Place(draft, cover, start, hint.Soldiers, sniper, plan.Fight.Alerted, hint.Driving);
        var pickups = PickupSpots.Place(draft, cover, start, sniper, hint.Driving);
        IReadOnlyList<Pose> targets = buggy is { } parked ? DrivingSpots.Targets(draft, start, parked, hint.RunOvers) : [];
        return new LevelLayout
        {
            Index = index, Place = plan.Place, Terrain = hint.Terrain, Weather = hint.Weather, IsSniperLevel = sniper,
            Seed = plan.Seed, Hills = hills, Ground = draft.Ground,
            Atmosphere = LevelAtmospheres.For(hint.Terrain, hint.Weather, plan.Sky, sniper ? SniperSight : 0f),
            PlayerStart = start, Structures = draft.Structures, Tracks = tracks, CoverPoints = cover,
            Enemies = enemies, Fight = plan.Fight, Pickups = pickups, BuggySpot = buggy, RunOverTargets = targets,
        };
    }

    private static (LayoutDraft Draft, Pose Start) Sites(int index, LevelPlan plan, TerrainKind terrain, bool sniper, HillSettings hills)
    {
        var ground = EdgeHills.Raise(HeightField.Generate(plan.Seed, hills), plan.Seed, TerrainStyles.EdgeHeight(terrain));
        var draft = new LayoutDraft(index, terrain, plan, ground);
        var at = draft.OnGround(plan.Start);
        var start = new Pose(at, Pose.YawTowards(at, Centroid(plan)));
        foreach (var site in plan.Sites)
        {
            var frame = new SiteFrame(draft, site, start.Position);
            SiteLayouts.Build(frame);
            if (sniper) SiteLayouts.Screen(frame);
        }
        if (sniper) Nest(draft, start);
        return (draft, start);
    }

    // Flat ground a little beyond each house's walls and doorstep. The houses of one site share
    // its height, so where their pads meet they agree and the site's floor stays level.
    private static IEnumerable<FlatPad> HousePads(LayoutDraft draft) =>
        draft.Structures.Where(s => s.Kind == StructureKind.House).Select(house =>
        {
            var at = new Vector2(house.Pose.Position.X, house.Pose.Position.Z);
            var site = draft.Plan.Sites.MinBy(s => Vector2.Distance(s.Center, at));
            var extent = PieceCatalog.Get(draft.Terrain, StructureKind.House, house.Variant).Extent;
            var reach = new Vector2(extent.Center.X, extent.Center.Z).Length() + new Vector2(extent.Size.X, extent.Size.Z).Length() * 0.5f;
            return new FlatPad(at.X, at.Y, reach + 1f, 6f, draft.HeightAt(site.Center.X, site.Center.Y));
        });

    // Every site stands on levelled ground, a raised one on a knoll above the hills as they would
    // be without it; a sniper starts on a ridge raised above the ground around it, topped by a
    // crag no one can walk up.
    private static HillSettings Hills(LevelPlan plan, TerrainKind terrain, bool sniper)
    {
        var hills = TerrainStyles.Hills(terrain);
        var pads = plan.Sites.Select(s => new FlatPad(s.Center.X, s.Center.Y, s.Radius, 16f)).ToList();
        if (plan.Sites.Any(s => s.Rise > 0f))
        {
            var flat = HeightField.Generate(plan.Seed, hills with { Pads = pads });
            pads = [.. plan.Sites.Select(s => s.Rise > 0f
                ? new FlatPad(s.Center.X, s.Center.Y, s.Radius, KnollFalloff * s.Rise, flat.SampleHeight(s.Center.X, s.Center.Y) + s.Rise)
                : new FlatPad(s.Center.X, s.Center.Y, s.Radius, 16f))];
        }
        if (!sniper)
        {
            pads.Add(new FlatPad(plan.Start.X, plan.Start.Y, 4f, 10f));
            return hills with { Pads = pads };
        }
        var before = HeightField.Generate(plan.Seed, hills with { Pads = pads });
        var peak = float.MinValue;
        for (var dx = -RidgeReach; dx <= RidgeReach; dx += 5f)
            for (var dz = -RidgeReach; dz <= RidgeReach; dz += 5f)
                peak = MathF.Max(peak, before.SampleHeight(plan.Start.X + dx, plan.Start.Y + dz));
        pads.Add(new FlatPad(plan.Start.X, plan.Start.Y, 7f, 38f, peak + 4f));
        pads.Add(new FlatPad(plan.Start.X, plan.Start.Y, NestRadius, NestCliff, peak + 4f + NestCrag));
        return hills with { Pads = pads };
    }

    // A sniper's nest: sandbags either side, crates behind and a tower at the back of the ridge.
    private static void Nest(LayoutDraft draft, Pose start)
    {
        var at = new Vector2(start.Position.X, start.Position.Z);
        Vector2 forward = new(start.Forward.X, start.Forward.Z), right = new(forward.Y, -forward.X);
        draft.Place(StructureKind.Sandbags, 0, at + 2.4f * right + 1.2f * forward, start.Yaw - 35f);
        draft.Place(StructureKind.Sandbags, 0, at - 2.4f * right + 1.2f * forward, start.Yaw + 35f);
        draft.Place(StructureKind.Crate, 0, at - 2.6f * forward + 1.5f * right, start.Yaw + 10f);
        draft.Place(StructureKind.Watchtower, 0, at - 5.2f * forward - 1.5f * right, start.Yaw);
    }

    private static Vector3 Centroid(LevelPlan plan)
    {
        var sum = plan.Sites.Aggregate(Vector2.Zero, (total, site) => total + site.Center) / plan.Sites.Count;
        return new Vector3(sum.X, 0f, sum.Y);
    }
}
