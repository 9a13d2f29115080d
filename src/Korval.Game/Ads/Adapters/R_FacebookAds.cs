#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Ads.Adapters;

/// <summary>
/// Facebook rewarded videos. The reward is broadcast once, when the network's server validates
/// a video played to its end; the impression only says the video started, and a video closed
/// early, or whose screen went away, earns nothing.
/// </summary>
public sealed class R_FacebookAds : IAds
{
    [ProcessWide] private static R_FacebookAds? _instance;

    private R_FacebookAds(SceneObject controller)
    {
        _gameobject = controller;
        ini();
    }

    /// <summary>Whether the current video has loaded and not been shown.</summary>
    public bool hasAd { get; private set; }

    /// <summary>Whether a rewarded video has been closed at least once.</summary>
    public bool didClose { get; private set; }

    /// <summary>The current ad object, or null before the first load.</summary>
    public FacebookRewardedVideoAd? rewardedVideoAd { get; private set; }

    /// <summary>The controller object new ad objects are bound to.</summary>
    public SceneObject _gameobject { get; private set; }

    /// <summary>The single instance (which starts the network when it is made), now bound to <paramref name="controller"/>.</summary>
    public static R_FacebookAds Instance(SceneObject controller)
    {
        var instance = _instance ??= new R_FacebookAds(controller);
        instance._gameobject = controller;
        return instance;
    }

    /// <inheritdoc />
    public void ini() => FacebookSdk.Current.Initialize();

    /// <inheritdoc />
    public void LoadAds()
    {
        if (hasAd) return;
        var ad = new FacebookRewardedVideoAd(AdsConfig.FacebookAdID_Rewards, _gameobject);
        rewardedVideoAd = ad;
        AttachLoad(ad);
        AttachPlayback(ad);
        ad.Load();
    }

    /// <inheritdoc />
    public bool IsAviableIntersitial() => hasAd;

    /// <inheritdoc />
    public void ShowAds()
    {
        hasAd = false;
        rewardedVideoAd?.Show();
    }

    private void AttachLoad(FacebookRewardedVideoAd ad)
    {
        // An ad object replaced while loading says nothing about the current one.
        ad.Loaded += () =>
        {
            AndroidUtills.ShowMessage("RewardedVideoAdDidLoad");
            if (ad == rewardedVideoAd) hasAd = ad.IsValid();
        };
        ad.LoadFailed += _ =>
        {
            AndroidUtills.ShowMessage("RewardedVideoAdDidFailWithError");
            if (ad == rewardedVideoAd) hasAd = false;
        };
    }

    private void AttachPlayback(FacebookRewardedVideoAd ad)
    {
        ad.RewardValidated += () =>
        {
            AndroidUtills.ShowMessage("RewardedVideoAdDidSucceed");
            Monotization.BroadcastReward();
            Log.Debug("Rewarded video ad validated by server");
        };
        ad.RewardNotValidated += () =>
        {
            AndroidUtills.ShowMessage("RewardedVideoAdDidFail");
            Log.Debug("Rewarded video ad not validated, or no response from server");
        };
        ad.ImpressionLogged += () =>
        {
            Log.Debug("RewardedVideo ad logged impression.");
            AndroidUtills.ShowMessage("RewardedVideoAdWillLogImpression");
        };
        // The reward broadcast reloads, which replaces rewardedVideoAd while this one still
        // plays: closing releases this video, never the fresh one.
        ad.Closed += () =>
        {
            Log.Debug("Rewarded video ad did close.");
            didClose = true;
            ad.Release();
        };
        ad.ActivityDestroyed += () =>
        {
            if (didClose) return;
            Log.Debug("Rewarded video activity destroyed without being closed first.");
            Log.Debug("Game should resume. User should not get a reward.");
        };
    }
}
