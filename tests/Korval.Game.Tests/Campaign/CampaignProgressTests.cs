using Korval.Game.Campaign;

namespace Korval.Game.Tests.Campaign;

// Keys are spelled out as literals here: they are the saved format, so a misspelt constant must fail.
public sealed class CampaignProgressTests
{
    private const int Absent = -1;

    [Theory]
    // fresh install, level 0 completed
    [InlineData(1, 0, 15, 2, 3)]
    // replay of an older level unlocks nothing
    [InlineData(3, 0, 15, 3, Absent)]
    // the newest unlocked level in the middle of the campaign
    [InlineData(3, 2, 15, 4, 5)]
    // the last level: the overlay counter runs two past the count, the unlock counter is capped
    [InlineData(15, 14, 15, 15, 17)]
    // a one-level campaign
    [InlineData(1, 0, 1, 1, 3)]
    public void RecordCompletion_unlocks_only_after_the_newest_level(
        int totalLevels, int selectedLevel, int levelCount, int expectedTotal, int expectedOverlays)
    {
        var prefs = new FakePrefs();
        prefs.SetInt("TotalLevels", totalLevels);
        prefs.SetInt("SelectedLevel", selectedLevel);

        CampaignProgress.RecordCompletion(prefs, levelCount);

        Assert.Equal(expectedTotal, prefs.GetInt("TotalLevels"));
        Assert.Equal(expectedOverlays, prefs.HasKey("unLockLevels") ? prefs.GetInt("unLockLevels") : Absent);
        Assert.Equal(selectedLevel, prefs.GetInt("SelectedLevel"));
    }

    [Theory]
    // a middle level moves on
    [InlineData(3, 10, 4)]
    // the newest unlocked level wraps to the start
    [InlineData(1, 2, 0)]
    // after the last level of the campaign
    [InlineData(14, 15, 0)]
    public void Continue_moves_to_the_next_level_or_back_to_the_first(
        int selectedLevel, int totalLevels, int expectedSelected)
    {
        var prefs = new FakePrefs();
        prefs.SetInt("TotalLevels", totalLevels);
        prefs.SetInt("SelectedLevel", selectedLevel);

        CampaignProgress.Continue(prefs);

        Assert.Equal(expectedSelected, prefs.GetInt("SelectedLevel"));
        Assert.Equal(totalLevels, prefs.GetInt("TotalLevels"));
    }

    [Theory]
    // completing the newest level then continuing plays the level just unlocked
    [InlineData(2, 1, 15, 2)]
    // completing the last level then continuing starts the campaign again
    [InlineData(15, 14, 15, 0)]
    public void Completion_then_continue_selects_the_next_playable_level(
        int totalLevels, int selectedLevel, int levelCount, int expectedSelected)
    {
        var prefs = new FakePrefs();
        prefs.SetInt("TotalLevels", totalLevels);
        prefs.SetInt("SelectedLevel", selectedLevel);

        CampaignProgress.RecordCompletion(prefs, levelCount);
        CampaignProgress.Continue(prefs);

        Assert.Equal(expectedSelected, prefs.GetInt("SelectedLevel"));
    }

    [Theory]
    // fresh install
    [InlineData(Absent, Absent, 1, 0)]
    // a returning player keeps both
    [InlineData(7, 4, 7, 4)]
    // each key is created on its own
    [InlineData(5, Absent, 5, 0)]
    [InlineData(Absent, 3, 1, 3)]
    public void EnsureMenuDefaults_creates_only_the_missing_keys(
        int totalLevels, int selectedLevel, int expectedTotal, int expectedSelected)
    {
        var prefs = new FakePrefs();
        if (totalLevels != Absent)
            prefs.SetInt("TotalLevels", totalLevels);
        if (selectedLevel != Absent)
            prefs.SetInt("SelectedLevel", selectedLevel);

        CampaignProgress.EnsureMenuDefaults(prefs);

        Assert.Equal(expectedTotal, prefs.GetInt("TotalLevels"));
        Assert.Equal(expectedSelected, prefs.GetInt("SelectedLevel"));
    }
}
