namespace Korval.Game.Ads;

/// <summary>The ad networks the mediation knows, by their fixed numbers.</summary>
public enum NetworkType
{
    /// <summary>The house placeholder.</summary>
    CustomeAds = 0,

    /// <summary>ChartBoost.</summary>
    ChartBoost = 1,

    /// <summary>The engine maker's network.</summary>
    EngineAd = 2,

    /// <summary>Facebook.</summary>
    Facebook = 3,

    /// <summary>AppLovin.</summary>
    AppLovin = 4,

    /// <summary>A second house placeholder.</summary>
    Orgy = 5,

    /// <summary>IronSource.</summary>
    Ironsorce = 6,
}
