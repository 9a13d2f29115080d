#pragma warning disable IDE1006
using Korval.Kits.AdNetworks;

namespace Korval.Game.Ads.Adapters;

/// <summary>
/// The two ChartBoost adapters, which differ only in the kind of ad. The network is not asked
/// whether it is ready: the mediation controller's cache handlers set <see cref="hasAd"/>, and
/// showing clears it.
/// </summary>
public abstract class ChartBoostAdapter : IAds
{
    private protected ChartBoostAdapter() { }

    /// <summary>Set when the network reports an ad of this kind cached, cleared by <see cref="ShowAds"/>.</summary>
    public bool hasAd { get; set; }

    /// <inheritdoc />
    public void ini() { }

    /// <inheritdoc />
    public void LoadAds()
    {
        if (!hasAd) Cache(ChartBoostSdk.Current, ChartBoostSdk.DefaultLocation);
    }

    /// <inheritdoc />
    public bool IsAviableIntersitial() => hasAd;

    /// <inheritdoc />
    public void ShowAds()
    {
        hasAd = false;
        Present(ChartBoostSdk.Current, ChartBoostSdk.DefaultLocation);
    }

    private protected abstract void Cache(ChartBoostSdk network, string location);

    private protected abstract void Present(ChartBoostSdk network, string location);
}
