using Korval.Content;

namespace Korval.Playtest.Tests;

/// <summary>Every level of the campaign is started at once, each in its own copy of the game; the cases wait for theirs.</summary>
public sealed class CampaignRuns
{
    private readonly Dictionary<int, Task<PlaytestResult>> _runs =
        Enumerable.Range(0, GameBuild.LevelCount).ToDictionary(level => level, level => IsolatedRuns.Start(level));

    public Task<PlaytestResult> Level(int level) => _runs[level];
}

/// <summary>The playtester, playing through keys, mouse and clicks with a human hand, wins every level.</summary>
public sealed class CampaignPlaytest(CampaignRuns runs) : IClassFixture<CampaignRuns>
{
    public static TheoryData<int> Levels() => [.. Enumerable.Range(0, GameBuild.LevelCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public async Task The_playtester_wins_the_level(int level)
    {
        var result = await runs.Level(level);

        Assert.True(result.Won, $"level {level} not won: {result.Note} after {result.AllTriesSeconds:0} game seconds and {result.Deaths} deaths");
    }
}
