/*
 * Holds the loaded campaign and hands out its levels, hints and layouts by zero-based index,
 * together with the index lists that theories use as test data. Driving and Sniper filter on
 * campaign data alone, so listing their cases does not create the layouts, which wait for the
 * first read of Layouts.
 */
using Korval.Content.Campaign;
using Korval.Content.Levels;
using Korval.Game.Campaign;

namespace Korval.Content.Tests.Levels;

/// <summary>The shipped campaign and its layouts, made once for all level tests.</summary>
internal static class CampaignLevels
{
    public const int Count = 15;

    public static readonly CampaignData Campaign = CampaignLoader.Load(Count);

    private static readonly Lazy<IReadOnlyList<LevelLayout>> _layouts = new(() => LevelLayouts.Create(Campaign));

    public static IReadOnlyList<LevelLayout> Layouts => _layouts.Value;

    public static TheoryData<int> All => [.. Enumerable.Range(0, Count)];

    public static TheoryData<int> Driving => [.. Enumerable.Range(0, Count).Where(i => Hint(i).Driving)];

    public static TheoryData<int> Sniper => [.. Enumerable.Range(0, Count).Where(i => Level(i).isSniperLevel)];

    public static Level Level(int index) => Campaign.Missions[0].Levels[index];

    public static LevelLayoutHint Hint(int index) => Campaign.Layouts[0][index];
}
