using Korval.Engine.Core;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Ads.Adapters;

/// <summary>ChartBoost rewarded videos at the default location; the controller broadcasts their rewards.</summary>
public sealed class R_ChartBoost : ChartBoostAdapter
{
    [ProcessWide] private static R_ChartBoost? _instance;

    private R_ChartBoost() { }

    /// <summary>The single instance.</summary>
    public static R_ChartBoost Instance() => _instance ??= new R_ChartBoost();

    private protected override void Cache(ChartBoostSdk network, string location) => network.CacheRewardedVideo(location);

    private protected override void Present(ChartBoostSdk network, string location) => network.ShowRewardedVideo(location);
}
