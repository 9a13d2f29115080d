#pragma warning disable IDE1006
using Korval.Engine.Core;

namespace Korval.Game.Ads;

/// <summary>The network identifiers, the privacy link and the two default priority orders.</summary>
public static class AdsConfig
{
    [ProcessWide] private static AdsBuildSettings? _settings;

    /// <summary>The build's settings; every host starts from <see cref="AdsBuildSettings.Default"/>.</summary>
    public static AdsBuildSettings Settings
    {
        get => _settings ?? AdsBuildSettings.Default;
        set => _settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Facebook banner placement.</summary>
    public static string FacebookAdID_Banner => Settings.FacebookBannerPlacement;

    /// <summary>Facebook interstitial placement.</summary>
    public static string FacebookAdID => Settings.FacebookInterstitialPlacement;

    /// <summary>Facebook rewarded-video placement.</summary>
    public static string FacebookAdID_Rewards => Settings.FacebookRewardedPlacement;

    /// <summary>IronSource application key.</summary>
    public static string IronSource => Settings.IronSourceAppKey;

    /// <summary>Address of the privacy-policy page.</summary>
    public static string privacyLink => Settings.PrivacyPage;

    /// <summary>A new list in the default interstitial order.</summary>
    public static List<NetworkType> NetWorks() =>
        [NetworkType.Facebook, NetworkType.EngineAd, NetworkType.ChartBoost, NetworkType.AppLovin, NetworkType.Ironsorce, NetworkType.CustomeAds];

    /// <summary>A new list in the default rewarded-video order.</summary>
    public static List<NetworkType> RewardsNetWorks() => [NetworkType.EngineAd, NetworkType.Facebook, NetworkType.ChartBoost];
}
