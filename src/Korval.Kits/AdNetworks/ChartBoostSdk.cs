using Korval.Engine.Core;

namespace Korval.Kits.AdNetworks;

/// <summary>
/// The simulated ChartBoost network: interstitials and rewarded videos are cached and shown
/// by named location, and every outcome is told through its events. It starts by itself and
/// needs no initialisation. Asking to cache what is already cached tells the cache again, so a
/// listener that arrived late still hears of it.
/// </summary>
public sealed class ChartBoostSdk : SimulatedNetwork
{
    /// <summary>The location used when a game names none.</summary>
    public const string DefaultLocation = "Default";

    /// <summary>The reward the network reports for each completed video.</summary>
    public const int RewardPerVideo = 1;

    [ProcessWide] private static ChartBoostSdk? _current;

    private readonly AdSlots _interstitials;
    private readonly AdSlots _videos;

    private ChartBoostSdk() : base("ChartBoost")
    {
        _interstitials = new AdSlots(this);
        _videos = new AdSlots(this);
    }

    /// <summary>An interstitial was cached for the location.</summary>
    public event Action<string>? DidCacheInterstitial;

    /// <summary>No interstitial could be cached for the location.</summary>
    public event Action<string, ChartBoostError>? DidFailToLoadInterstitial;

    /// <summary>A rewarded video was cached for the location.</summary>
    public event Action<string>? DidCacheRewardedVideo;

    /// <summary>No rewarded video could be cached for the location.</summary>
    public event Action<string, ChartBoostError>? DidFailToLoadRewardedVideo;

    /// <summary>A rewarded video for the location played to its end; the second value is the reward.</summary>
    public event Action<string, int>? DidCompleteRewardedVideo;

    /// <summary>The network of this process.</summary>
    public static ChartBoostSdk Current => _current ??= new ChartBoostSdk();

    /// <summary>Fetches an interstitial for <paramref name="location"/>.</summary>
    public void CacheInterstitial(string location) =>
        Cache(_interstitials[location], () => DidCacheInterstitial?.Invoke(location), e => DidFailToLoadInterstitial?.Invoke(location, e));

    /// <summary>Fetches a rewarded video for <paramref name="location"/>.</summary>
    public void CacheRewardedVideo(string location) =>
        Cache(_videos[location], () => DidCacheRewardedVideo?.Invoke(location), e => DidFailToLoadRewardedVideo?.Invoke(location, e));

    /// <summary>Shows the cached interstitial of <paramref name="location"/>; nothing happens when none is cached.</summary>
    public void ShowInterstitial(string location) => ShowCard(_interstitials[location]);

    /// <summary>Plays the cached rewarded video of <paramref name="location"/>; nothing happens when none is cached.</summary>
    public void ShowRewardedVideo(string location) =>
        ShowVideo(_videos[location], new VideoCallbacks(Completed: () => DidCompleteRewardedVideo?.Invoke(location, RewardPerVideo)));

    private static void Cache(AdSlot slot, Action cached, Action<ChartBoostError> failed)
    {
        if (slot.IsReady) AdNetworkClock.Current.After(0f, cached);
        else slot.Load(filled =>
        {
            if (filled) cached();
            else failed(ChartBoostError.NoAdFound);
        });
    }
}
