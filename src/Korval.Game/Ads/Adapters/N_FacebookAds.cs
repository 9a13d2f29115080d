#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Ads.Adapters;

/// <summary>Facebook interstitials. Each load makes a new ad object bound to the latest controller's object.</summary>
public sealed class N_FacebookAds : IAds
{
    [ProcessWide] private static N_FacebookAds? _instance;

    private N_FacebookAds(SceneObject controller)
    {
        _gameobject = controller;
        ini();
    }

    /// <summary>Whether the current ad object has loaded and not been shown.</summary>
    public bool hasAd { get; private set; }

    /// <summary>The current ad object, or null before the first load.</summary>
    public FacebookInterstitialAd? _facebookAd { get; private set; }

    /// <summary>The controller object new ad objects are bound to.</summary>
    public SceneObject _gameobject { get; private set; }

    /// <summary>The single instance (which starts the network when it is made), now bound to <paramref name="controller"/>.</summary>
    public static N_FacebookAds Instance(SceneObject controller)
    {
        var instance = _instance ??= new N_FacebookAds(controller);
        instance._gameobject = controller;
        return instance;
    }

    /// <inheritdoc />
    public void ini() => FacebookSdk.Current.Initialize();

    /// <inheritdoc />
    public void LoadAds()
    {
        if (hasAd) return;
        var ad = new FacebookInterstitialAd(AdsConfig.FacebookAdID, _gameobject);
        _facebookAd = ad;
        // An ad object replaced while loading says nothing about the current one.
        ad.Loaded += () => hasAd |= ad == _facebookAd;
        ad.Load();
    }

    /// <inheritdoc />
    public bool IsAviableIntersitial() => hasAd;

    /// <inheritdoc />
    public void ShowAds()
    {
        hasAd = false;
        _facebookAd?.Show();
    }
}
