/*
 * Supplies the interstitial calls for the load-and-show flow in ChartBoostAdapter, through one
 * lazily made instance that carries the hasAd flag.
 */
using Korval.Engine.Core;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Ads.Adapters;

/// <summary>ChartBoost interstitials at the default location.</summary>
public sealed class N_ChartBoost : ChartBoostAdapter
{
    [ProcessWide] private static N_ChartBoost? _instance;

    private N_ChartBoost() { }

    /// <summary>The single instance.</summary>
    public static N_ChartBoost Instance() => _instance ??= new N_ChartBoost();

    /// <summary>
    /// LoadAds calls this only while hasAd is false.
    /// </summary>
    private protected override void Cache(ChartBoostSdk network, string location) => network.CacheInterstitial(location);

    /// <summary>
    /// ShowAds has already cleared hasAd when this runs.
    /// </summary>
    private protected override void Present(ChartBoostSdk network, string location) => network.ShowInterstitial(location);
}
