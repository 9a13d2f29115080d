using Korval.Engine.Core;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Ads.Adapters;

/// <summary>AppLovin interstitials; the network itself knows whether one is preloaded.</summary>
public sealed class N_AppLovin : IAds
{
    [ProcessWide] private static N_AppLovin? _instance;

    private N_AppLovin() => ini();

    /// <summary>The single instance, which starts the network when it is made.</summary>
    public static N_AppLovin Instance() => _instance ??= new N_AppLovin();

    /// <inheritdoc />
    public void ini() => AppLovinSdk.Current.Initialize();

    /// <inheritdoc />
    public void LoadAds()
    {
        if (!AppLovinSdk.Current.HasPreloadedInterstitial()) AppLovinSdk.Current.PreloadInterstitial();
    }

    /// <inheritdoc />
    public bool IsAviableIntersitial() => AppLovinSdk.Current.HasPreloadedInterstitial();

    /// <inheritdoc />
    public void ShowAds() => AppLovinSdk.Current.ShowInterstitial();
}
