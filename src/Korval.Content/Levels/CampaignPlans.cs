using static Korval.Content.Levels.Site;

namespace Korval.Content.Levels;

/// <summary>
/// The campaign's levels, one line each. Each is two to four sites to fight through; the sites
/// draw back from the start as the campaign goes on, so later fights are fought over longer
/// lines of fire, and some stand on knolls above the way up. On sniper levels the start is a
/// ridge 60 to 150 metres from every site. The soldiers' shots hit harder and come faster
/// level by level, and from level 4 on a few of them are already awake at the far sites.
/// </summary>
internal static class CampaignPlans
{
    private static readonly LevelPlan[] _plans =
    [
        new("Dry Well Flats", 1101, SkyTime.Day, new(-8f, -50f), [Camp(0f, -5f, 1), Village(32f, 26f, 2)], new(2f, 1f, 0)),
        new("Saddle Gap Checkpoint", 1202, SkyTime.Day, new(10f, -62f), [Compound(0f, 0f, 1), Camp(-40f, 30f, 1), Outpost(42f, 40f, 1, rise: 5f)], new(2.1f, 0.95f, 0)),
        new("Tarvesh Market", 1303, SkyTime.Day, new(4f, -64f), [Street(0f, 0f, 3), Village(-44f, 30f, 1), Camp(36f, 44f, 1)], new(2.2f, 0.9f, 0)),
        new("Old Post Office", 1404, SkyTime.Day, new(-14f, -76f), [Street(0f, -12f, 2), Compound(8f, 44f, 2), Village(48f, 0f, 1)], new(2.3f, 0.85f, 0)),
        new("Orchard Road", 1505, SkyTime.Day, new(0f, -105f), [Village(-24f, 4f, 3), Camp(30f, -12f, 1), Outpost(4f, 34f, 1)], new(2.4f, 0.85f, 1)),
        new("Ferren River Camp", 1606, SkyTime.Day, new(-30f, -76f), [Camp(0f, 0f, 2), Village(42f, 30f, 2), Camp(-42f, 36f, 1), Outpost(0f, 78f, 1, rise: 6f)], new(2.5f, 0.8f, 1)),
        new("Courier Flats", 1707, SkyTime.Day, new(0f, -82f), [Camp(24f, 58f, 1), Outpost(-64f, 52f, 1)], new(2.5f, 0.8f, 0)),
        new("Frozen Relay Station", 1808, SkyTime.Day, new(-2f, -76f), [Outpost(0f, 0f, 1), Compound(-36f, 42f, 1), Camp(44f, 52f, 1, rise: 6f)], new(2.7f, 0.75f, 2)),
        new("Avalanche Galleries", 1909, SkyTime.Day, new(2f, -76f), [Compound(-32f, 8f, 2), Outpost(36f, -2f, 1), Camp(0f, 52f, 2), Outpost(-62f, 74f, 1, rise: 7f)], new(2.8f, 0.7f, 2)),
        new("Vessin Gorge", 2010, SkyTime.Day, new(0f, -110f), [Camp(-38f, -10f, 1), Camp(40f, -5f, 2), Outpost(-2f, 28f, 1)], new(2.9f, 0.7f, 2)),
        new("Tarvesh Mining Offices", 2111, SkyTime.Night, new(-10f, -96f), [Street(0f, -20f, 3), Compound(-6f, 46f, 2), Village(50f, 20f, 1), Camp(-56f, 14f, 1)], new(3f, 0.65f, 3)),
        new("Dune Camp", 2212, SkyTime.Day, new(0f, -90f), [Camp(-30f, 40f, 2), Camp(48f, 56f, 1)], new(3f, 0.65f, 0)),
        new("Valley Depot", 2313, SkyTime.Day, new(10f, -102f), [Compound(0f, 0f, 3), Camp(-46f, 36f, 2), Village(46f, 40f, 2), Outpost(4f, 80f, 1, rise: 6f)], new(3.2f, 0.6f, 3)),
        new("Hunting Lodge", 2414, SkyTime.Day, new(0f, -110f), [Outpost(-22f, 8f, 2), Village(30f, -2f, 2), Camp(2f, 30f, 1)], new(3.3f, 0.55f, 3)),
        new("Kharn Compound", 2515, SkyTime.Dusk, new(0f, -112f), [Street(-30f, -36f, 2), Compound(16f, 26f, 3), Camp(-42f, 56f, 2), Village(46f, -30f, 1)], new(3.5f, 0.5f, 4)),
    ];

    /// <summary>Number of planned levels.</summary>
    public static int Count => _plans.Length;

    /// <summary>The plan of level <paramref name="index"/>.</summary>
    public static LevelPlan For(int index) => _plans[index];
}
