using Korval.Engine.Core;
using Korval.Engine.Logging;

namespace Korval.Game.Ads;

/// <summary>
/// The one door to the ad system. Each request finds the receiver object by its exact name
/// and sends it a message, so callers never depend on the ad classes and a scene works as
/// long as it carries the named receivers. Nothing is counted, throttled or reported back.
/// </summary>
public static class Monotization
{
    /// <summary>The object carrying the mediation controller and, where videos are offered, the reward handler.</summary>
    public const string AdsControllerName = "AdsController";

    /// <summary>The object carrying the banner controller.</summary>
    public const string BannerControllerName = "BannerController";

    /// <summary>Refreshes every interstitial network, then every rewarded one.</summary>
    public static void LoadAds()
    {
        Send(AdsControllerName, "LoadAd");
        LoadRewardAds();
    }

    /// <summary>Refreshes every rewarded network.</summary>
    public static void LoadRewardAds() => Send(AdsControllerName, "LoadAd_Rewards");

    /// <summary>Shows the first interstitial ready, in priority order.</summary>
    public static void ShowAds() => Send(AdsControllerName, "ShowAd");

    /// <summary>Shows the first interstitial ready, leaving the Facebook network out.</summary>
    public static void ShowAdsNonFB() => Send(AdsControllerName, "ShowAdNonFB");

    /// <summary>Shows the first rewarded video ready.</summary>
    public static void ShowRewardAds()
    {
        Log.Debug("ShowRewardAds");
        Send(AdsControllerName, "ShowAd_Reward");
    }

    /// <summary>Puts the banner up.</summary>
    public static void ShowBannerAd()
    {
        Log.Debug("Banner - Show");
        Send(BannerControllerName, "showBanner");
    }

    /// <summary>Takes the banner down.</summary>
    public static void HideBannerAd()
    {
        Log.Debug("Banner - Hide");
        Send(BannerControllerName, "hideBanner");
    }

    /// <summary>Tells the reward handler on the ads object that a rewarded video was earned.</summary>
    public static void BroadcastReward() => Send(AdsControllerName, "HandleShowResult");

    // A scene without the receiver drops the request with a warning and the caller goes on;
    // a receiver without an answering component gets the engine's missing-receiver error.
    private static void Send(string receiver, string message)
    {
        var target = SceneObject.Find(receiver);
        if (target is null)
        {
            Log.Warning($"no active object named '{receiver}': '{message}' dropped");
            return;
        }
        target.SendMessage(message);
    }
}
