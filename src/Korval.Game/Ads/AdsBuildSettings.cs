namespace Korval.Game.Ads;

/// <summary>
/// The ad system's build settings: the network identifiers, the outside links and the
/// cross-promotion server. The values here are placeholders of the right form; a build puts
/// its own in <see cref="AdsConfig.Settings"/> once its host has started. The package
/// identifier and product name are not repeated here: they are the platform's, read through
/// <c>Device.PackageIdentifier</c> and <c>Device.ProductName</c>. The identifiers are never
/// written to the log, and <see cref="ToString"/> leaves them out for that reason.
/// </summary>
public sealed record AdsBuildSettings
{
    private readonly float _crossPromoTimeoutSeconds = 10f;

    /// <summary>The placeholders (and an empty cross-promotion server, so nothing is requested).</summary>
    public static AdsBuildSettings Default { get; } = new();

    /// <summary>Facebook banner placement: 15 digits, an underscore, 15 digits.</summary>
    public string FacebookBannerPlacement { get; init; } = "100000000000000_200000000000001";

    /// <summary>Facebook interstitial placement, same form and same first 15 digits.</summary>
    public string FacebookInterstitialPlacement { get; init; } = "100000000000000_200000000000002";

    /// <summary>Facebook rewarded-video placement, same form and same first 15 digits.</summary>
    public string FacebookRewardedPlacement { get; init; } = "100000000000000_200000000000003";

    /// <summary>IronSource application key: 8 lowercase hexadecimal characters.</summary>
    public string IronSourceAppKey { get; init; } = "0a1b2c3d";

    /// <summary>The privacy-policy page.</summary>
    public string PrivacyPage { get; init; } = "https://korval.example.com/privacy";

    /// <summary>The app store's details-page address up to its package parameter; a package identifier completes it.</summary>
    public string StoreDetailsPrefix { get; init; } = "https://store.example.com/apps/details?id=";

    /// <summary>Base address of the cross-promotion server; empty turns cross-promotion off.</summary>
    public string CrossPromoServer { get; init; } = "";

    /// <summary>Real seconds a cross-promotion request (reply or picture) may take before it counts as failed.</summary>
    public float CrossPromoTimeoutSeconds
    {
        get => _crossPromoTimeoutSeconds;
        init => _crossPromoTimeoutSeconds = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "timeout must be positive");
    }

    /// <summary>Entry class of the makers' native cross-promotion library (on devices that have it).</summary>
    public string NativeBridgeClass { get; init; } = "com.korval.crosspromo.Bridge";

    /// <summary>The record's name only: the identifiers are not for logs.</summary>
    public override string ToString() => nameof(AdsBuildSettings);
}
