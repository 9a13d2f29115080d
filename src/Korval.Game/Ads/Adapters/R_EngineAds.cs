#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Ads.Adapters;

/// <summary>
/// The engine network's rewarded placement; a video watched to its end is broadcast as a reward.
/// Loading asks the network to fetch a video, so the first request after it can play one.
/// </summary>
public sealed class R_EngineAds : IAds
{
    [ProcessWide] private static R_EngineAds? _instance;

    private R_EngineAds() { }

    /// <summary>The network's answer to the latest readiness question.</summary>
    public bool hasAd { get; private set; }

    /// <summary>The rewarded placement.</summary>
    public string myPlacementId { get; } = "rewardedVideo";

    /// <summary>The single instance.</summary>
    public static R_EngineAds Instance() => _instance ??= new R_EngineAds();

    /// <inheritdoc />
    public void ini() { }

    /// <inheritdoc />
    public void LoadAds() => EngineAdsSdk.Current.Load(myPlacementId);

    /// <inheritdoc />
    public bool IsAviableIntersitial() => hasAd = EngineAdsSdk.Current.IsReady(myPlacementId);

    /// <inheritdoc />
    public void ShowAds() => EngineAdsSdk.Current.Show(myPlacementId, HandleShowResult);

    /// <summary>How the video ended: only one watched to its end earns the reward.</summary>
    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                Monotization.BroadcastReward();
                Log.Debug("The ad was successfully shown.");
                break;
            case ShowResult.Skipped:
                Log.Debug("The ad was skipped before reaching the end.");
                break;
            default:
                Log.Error("The ad failed to be shown.");
                break;
        }
    }
}
