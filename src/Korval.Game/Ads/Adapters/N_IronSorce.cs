using Korval.Engine.Core;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Ads.Adapters;

/// <summary>IronSource interstitials; the network itself knows whether one is ready.</summary>
public sealed class N_IronSorce : IAds
{
    [ProcessWide] private static N_IronSorce? _instance;

    private N_IronSorce() => ini();

    /// <summary>The single instance, which starts the network when it is made.</summary>
    public static N_IronSorce Instance() => _instance ??= new N_IronSorce();

    /// <inheritdoc />
    public void ini() => IronSourceSdk.Current.Init(AdsConfig.IronSource, IronSourceAdUnit.Interstitial);

    /// <inheritdoc />
    public void LoadAds()
    {
        if (!IronSourceSdk.Current.IsInterstitialReady()) IronSourceSdk.Current.LoadInterstitial();
    }

    /// <inheritdoc />
    public bool IsAviableIntersitial() => IronSourceSdk.Current.IsInterstitialReady();

    /// <inheritdoc />
    public void ShowAds() => IronSourceSdk.Current.ShowInterstitial();
}
