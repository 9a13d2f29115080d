/*
 * Checks the balance of the campaign data that the loader supplies by itself, as opposed to its
 * format. The data is loaded once and then only read, and the tests look at the first mission,
 * matching a level to its layout by index. Changing rewards, targets or soldier counts in the data
 * can fail these tests although the file still loads.
 */
using Korval.Content.Campaign;

namespace Korval.Content.Tests.Campaign;

public sealed class ShippedCampaignTests
{
    // The gameplay scene is built with one level binding per campaign level.
    private const int SceneLevelCount = 15;

    /// <summary>
    /// Loaded when the class is first used, so data that fails to load fails every test here.
    /// </summary>
    private static readonly CampaignData _campaign = CampaignLoader.Load(SceneLevelCount);

    [Fact]
    public void The_played_mission_has_a_level_and_a_layout_for_every_scene_level()
    {
        var mission = _campaign.Missions[0];

        Assert.NotEmpty(mission.getName());
        Assert.NotEmpty(mission.getDescription());
        Assert.Equal(SceneLevelCount, mission.Levels.Length);
        Assert.Equal(SceneLevelCount, _campaign.Layouts[0].Count);
    }

    [Fact]
    public void It_has_sniper_levels_and_driving_levels_kept_apart()
    {
        var levels = _campaign.Missions[0].Levels;
        var layouts = _campaign.Layouts[0];

        // Both lists hold level indexes, so an overlap would mean one level that is both sniper
        // and driving.
        var sniper = Enumerable.Range(0, levels.Length).Where(i => levels[i].isSniperLevel).ToList();
        var driving = Enumerable.Range(0, layouts.Count).Where(i => layouts[i].Driving).ToList();

        Assert.True(sniper.Count >= 2, $"sniper levels: {string.Join(", ", sniper)}");
        Assert.NotEmpty(driving);
        Assert.Empty(sniper.Intersect(driving));
    }

    [Fact]
    public void Rewards_grow_with_every_level_and_targets_stay_playable()
    {
        var levels = _campaign.Missions[0].Levels;

        // Pairs each level with the next, 14 pairs for 15 levels. Equal rewards fail as well, as
        // the growth must be strict.
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.True(pair.Second.getReward() > pair.First.getReward()));
        Assert.All(levels, level => Assert.InRange(level.getTarget(), 2, 30));
        Assert.All(levels, level => Assert.NotEmpty(level.getObjective()));
    }

    // Fighting levels only: a driving level is won by its run-overs and keeps few soldiers.
    [Fact]
    public void The_fights_grow_from_about_five_soldiers_to_a_last_stand_of_25_to_30_with_targets_to_match()
    {
        var levels = _campaign.Missions[0].Levels;
        var fights = Enumerable.Range(0, levels.Length).Where(i => !_campaign.Layouts[0][i].Driving).ToList();
        int Soldiers(int i) => _campaign.Layouts[0][i].Soldiers;

        Assert.InRange(Soldiers(fights[0]), 4, 6);
        Assert.InRange(Soldiers(fights[^1]), 25, 30);
        // Averages over three levels let a single fight dip without breaking the trend. Starting
        // from an average of 6, the last three must average more than 12.
        Assert.True(fights.Take(3).Average(Soldiers) * 2 < fights.TakeLast(3).Average(Soldiers));
        // With 25 soldiers the target must be 20 to 25: most of them must fall, but never more
        // than there are.
        Assert.All(fights, i => Assert.InRange(levels[i].getTarget(), Soldiers(i) * 0.8, Soldiers(i)));
    }
}
