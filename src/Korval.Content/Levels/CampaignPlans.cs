using static Korval.Content.Levels.Site;

namespace Korval.Content.Levels;

/// <summary>
/// The campaign's levels, one line each. Each is two to four sites to fight through; the sites
/// draw back from the start as the campaign goes on, so later fights are fought over longer
/// lines of fire, and some stand on knolls above the way up. On sniper levels the start is a
/// ridge near a corner of the valley and the sites stand on low knolls 120 to 250 metres off
/// across it, so walls and houses hide their men from the ridge. The soldiers' shots hit
/// harder and come faster level by level, and from level 4 on a few of them are already awake
/// at the far sites (never on a sniper level, where an early alarm only sets men running).
/// </summary>
internal static class CampaignPlans
{
    private static readonly LevelPlan[] _plans =
    [
        new("Dry Well Flats", 1101, SkyTime.Day, new(-8f, -75f), [Camp(0f, -35f, 1), Village(40f, 30f, 2)], new(2f, 1f, 0)),
        new("Saddle Gap Checkpoint", 1202, SkyTime.Day, new(10f, -82f), [Compound(0f, -30f, 1), Camp(-50f, 30f, 1), Outpost(45f, 70f, 2, rise: 5f)], new(2.0f, 0.95f, 0)),
        new("Tarvesh Market", 1303, SkyTime.Day, new(4f, -95f), [Street(0f, -40f, 2), Village(-55f, 25f, 1), Camp(40f, 45f, 1), Outpost(-20f, 85f, 2)], new(2.0f, 0.9f, 0)),
        new("Old Post Office", 1404, SkyTime.Day, new(-14f, -105f), [Street(0f, -45f, 2), Compound(50f, 10f, 2), Village(-45f, 40f, 1), Camp(20f, 85f, 2)], new(2.1f, 0.85f, 0)),
        new("Orchard Road", 1505, SkyTime.Day, new(-60f, -112f), [Village(30f, 0f, 2, rise: 8f), Compound(85f, -60f, 2, rise: 8f), Outpost(-30f, 75f, 2, rise: 8f)], new(2.4f, 0.85f, 0)),
        new("Ferren River Camp", 1606, SkyTime.Day, new(-30f, -112f), [Camp(0f, -45f, 2), Village(62f, 15f, 2), Camp(-58f, 48f, 1), Outpost(12f, 95f, 2, rise: 6f)], new(2.4f, 0.8f, 1)),
        new("Courier Flats", 1707, SkyTime.Day, new(0f, -82f), [Camp(24f, 58f, 1), Outpost(-64f, 52f, 1)], new(2.5f, 0.8f, 0)),
        new("Frozen Relay Station", 1808, SkyTime.Day, new(-2f, -112f), [Outpost(0f, -40f, 1), Compound(-60f, 12f, 2), Camp(62f, 40f, 1), Village(-10f, 88f, 2)], new(2.8f, 0.75f, 2)),
        new("Avalanche Galleries", 1909, SkyTime.Day, new(2f, -112f), [Compound(-55f, -32f, 2), Outpost(60f, -15f, 2), Camp(10f, 75f, 2), Outpost(-60f, 80f, 2, rise: 3f)], new(3.0f, 0.7f, 2)),
        new("Vessin Gorge", 2010, SkyTime.Day, new(-70f, -110f), [Compound(30f, -15f, 2, rise: 8f), Village(95f, 25f, 2, rise: 8f), Compound(-20f, 70f, 2, rise: 8f), Street(70f, 95f, 1, rise: 8f)], new(2.6f, 0.7f, 0)),
        new("Tarvesh Mining Offices", 2111, SkyTime.Night, new(-10f, -108f), [Street(0f, -45f, 2), Compound(-50f, 25f, 2), Village(55f, 20f, 1), Camp(-5f, 85f, 1)], new(2.8f, 0.75f, 1)),
        new("Dune Camp", 2212, SkyTime.Day, new(0f, -90f), [Camp(-30f, 40f, 2), Camp(48f, 56f, 1)], new(2.7f, 0.7f, 0)),
        new("Valley Depot", 2313, SkyTime.Day, new(10f, -108f), [Compound(0f, -35f, 2), Camp(-62f, 22f, 2), Village(62f, 38f, 2), Outpost(0f, 88f, 1, rise: 6f)], new(3.0f, 0.7f, 3)),
        new("Hunting Lodge", 2414, SkyTime.Day, new(-80f, -105f), [Outpost(20f, -30f, 2, rise: 8f), Village(80f, 40f, 2, rise: 8f), Compound(-30f, 70f, 2, rise: 8f), Street(55f, 100f, 1, rise: 8f)], new(2.8f, 0.65f, 0)),
        new("Kharn Compound", 2515, SkyTime.Dusk, new(0f, -112f), [Street(-42f, -50f, 2), Compound(45f, 5f, 2), Camp(-62f, 68f, 2), Village(42f, 90f, 1)], new(3.1f, 0.65f, 1)),
    ];

    /// <summary>Number of planned levels.</summary>
    public static int Count => _plans.Length;

    /// <summary>The plan of level <paramref name="index"/>.</summary>
    public static LevelPlan For(int index) => _plans[index];
}
