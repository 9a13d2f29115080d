namespace Korval.Kits.AdNetworks;

/// <summary>The kinds of ad the simulated IronSource network can be started for.</summary>
public enum IronSourceAdUnit
{
    /// <summary>Full-screen interstitials.</summary>
    Interstitial,

    /// <summary>Rewarded videos.</summary>
    RewardedVideo,

    /// <summary>Banners.</summary>
    Banner,
}
