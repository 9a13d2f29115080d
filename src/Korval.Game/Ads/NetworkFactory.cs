using Korval.Engine.Core;
using Korval.Game.Ads.Adapters;

namespace Korval.Game.Ads;

/// <summary>Maps a network to its single adapter; the Facebook adapters are handed the asking controller's object.</summary>
public static class NetworkFactory
{
    /// <summary>The interstitial adapter of <paramref name="type"/>; the placeholder for any network without one.</summary>
    public static IAds Network(NetworkType type, SceneObject controller) => type switch
    {
        NetworkType.ChartBoost => N_ChartBoost.Instance(),
        NetworkType.EngineAd => N_EngineAds.Instance(),
        NetworkType.Facebook => N_FacebookAds.Instance(controller),
        NetworkType.AppLovin => N_AppLovin.Instance(),
        NetworkType.Ironsorce => N_IronSorce.Instance(),
        _ => N_CustomAds.Instance(),
    };

    /// <summary>The rewarded adapter of <paramref name="type"/>; the engine network's for any network without one.</summary>
    public static IAds Network_Rewards(NetworkType type, SceneObject controller) => type switch
    {
        NetworkType.ChartBoost => R_ChartBoost.Instance(),
        NetworkType.Facebook => R_FacebookAds.Instance(controller),
        _ => R_EngineAds.Instance(),
    };
}
