#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.UI;
using Korval.Game.Ads.Adapters;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Ads;

/// <summary>
/// The mediation waterfall on the "AdsController" object. Loads go to every network of a
/// fixed priority list at once; a show goes to the first network, front to back, that says
/// it has an ad ready. The two lists are built once per process and never change.
/// </summary>
public sealed class AdsController : Behaviour
{
    [ProcessWide] private static Queue<NetworkType>? _interstitialOrder;
    [ProcessWide] private static Queue<NetworkType>? _rewardedOrder;

    /// <summary>Optional on-screen debug console.</summary>
    public Text? text;

    /// <summary>The interstitial priority list, or null before any controller needed it.</summary>
    public static IReadOnlyCollection<NetworkType>? _NetWorks => _interstitialOrder;

    /// <summary>The rewarded priority list, or null before any controller needed it.</summary>
    public static IReadOnlyCollection<NetworkType>? R_NetWorks => _rewardedOrder;

    // Built on first need rather than only in Start: another component of the scene may ask
    // for ads in its own Start, before this one's has run.
    private static Queue<NetworkType> Interstitials => _interstitialOrder ??= new Queue<NetworkType>(AdsConfig.NetWorks());

    private static Queue<NetworkType> Rewarded => _rewardedOrder ??= new Queue<NetworkType>(AdsConfig.RewardsNetWorks());

    /// <summary>Asks every interstitial network to load.</summary>
    public void LoadAd()
    {
        FbLogger.Instance().logEvent("loadAd");
        foreach (var network in Interstitials) NetworkFactory.Network(network, SceneObject).LoadAds();
    }

    /// <summary>Asks every rewarded network to load.</summary>
    public void LoadAd_Rewards()
    {
        FbLogger.Instance().logEvent("loadAd");
        foreach (var network in Rewarded) NetworkFactory.Network_Rewards(network, SceneObject).LoadAds();
    }

    /// <summary>Shows the first interstitial ready.</summary>
    public void ShowAd() => ShowFirstReady(Interstitials, NetworkFactory.Network, skip: null);

    /// <summary>Shows the first interstitial ready, never asking the Facebook network.</summary>
    public void ShowAdNonFB() => ShowFirstReady(Interstitials, NetworkFactory.Network, skip: NetworkType.Facebook);

    /// <summary>Shows the first rewarded video ready.</summary>
    public void ShowAd_Reward() => ShowFirstReady(Rewarded, NetworkFactory.Network_Rewards, skip: null);

    /// <summary>Appends <paramref name="message"/> and a rule to the debug console, when there is one.</summary>
    public void Show(string message)
    {
        if (text is null || text.IsDestroyed) return;
        text.Content += "\n" + message + "\n##################";
    }

    /// <summary>Traces, for each interstitial network in order, whether it has an ad.</summary>
    public void printQueuePeek()
    {
        foreach (var network in Interstitials)
            Log.Debug($"{network} has ad ={NetworkFactory.Network(network, SceneObject).IsAviableIntersitial()}");
    }

    /// <summary>ChartBoost cached an interstitial.</summary>
    public void didCacheInterstitial(string location)
    {
        N_ChartBoost.Instance().hasAd = true;
        Trace("didCacheInterstitial");
    }

    /// <summary>ChartBoost could not cache an interstitial.</summary>
    public void didFailToLoadInterstitial(string location, ChartBoostError error) => Trace("didFailToLoadInterstitial" + error);

    /// <summary>ChartBoost cached a rewarded video.</summary>
    public void didCacheRewardedVideo(string location) => R_ChartBoost.Instance().hasAd = true;

    /// <summary>ChartBoost could not cache a rewarded video.</summary>
    public void didFailToLoadRewardedVideo(string location, ChartBoostError error) => Trace("didFailToLoadRewardedVideo" + error);

    /// <summary>A ChartBoost rewarded video was watched to its end; its reward amount is not used.</summary>
    public void didCompleteRewardedVideo(string location, int reward) => Monotization.BroadcastReward();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var network = ChartBoostSdk.Current;
        network.DidCacheInterstitial += didCacheInterstitial;
        network.DidFailToLoadInterstitial += didFailToLoadInterstitial;
        network.DidFailToLoadRewardedVideo += didFailToLoadRewardedVideo;
        network.DidCacheRewardedVideo += didCacheRewardedVideo;
        network.DidCompleteRewardedVideo += didCompleteRewardedVideo;
    }

    // A controller that has gone stops listening: otherwise every earlier scene's controller
    // would broadcast each completed video again, one reward per scene visited.
    /// <inheritdoc />
    protected override void OnDisable()
    {
        var network = ChartBoostSdk.Current;
        network.DidCacheInterstitial -= didCacheInterstitial;
        network.DidFailToLoadInterstitial -= didFailToLoadInterstitial;
        network.DidFailToLoadRewardedVideo -= didFailToLoadRewardedVideo;
        network.DidCacheRewardedVideo -= didCacheRewardedVideo;
        network.DidCompleteRewardedVideo -= didCompleteRewardedVideo;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        FbLogger.Instance().ini();
        foreach (var network in Interstitials) NetworkFactory.Network(network, SceneObject).ini();
        foreach (var network in Rewarded) NetworkFactory.Network_Rewards(network, SceneObject).ini();
    }

    private void ShowFirstReady(Queue<NetworkType> order, Func<NetworkType, SceneObject, IAds> adapter, NetworkType? skip)
    {
        FbLogger.Instance().logEvent("displayad");
        foreach (var network in order)
        {
            if (network == skip) continue;
            var ads = adapter(network, SceneObject);
            if (!ads.IsAviableIntersitial()) continue;
            ads.ShowAds();
            Trace("simple" + network);
            return;
        }
    }

    private void Trace(string line)
    {
        Log.Debug(line);
        Show(line);
    }
}
