using Korval.Engine.Core;
using Korval.Engine.Logging;

namespace Korval.Game.Ads;

/// <summary>
/// The one door to ads for the rest of the game: every request finds the receiver object by
/// name and sends it a message by name, so callers never depend on the ad system's classes.
/// A scene without the receiver drops the request and the caller carries on.
/// </summary>
public static class Monotization
{
    /// <summary>Receiver of interstitial, rewarded and reward-broadcast messages.</summary>
    public const string AdsControllerName = "AdsController";

    /// <summary>Receiver of banner messages.</summary>
    public const string BannerControllerName = "BannerController";

    /// <summary>Loads interstitials, then rewarded videos.</summary>
    public static void LoadAds()
    {
        Send(AdsControllerName, "LoadAd");
        LoadRewardAds();
    }

    /// <summary>Loads rewarded videos.</summary>
    public static void LoadRewardAds() => Send(AdsControllerName, "LoadAd_Rewards");

    /// <summary>Shows the first ready interstitial.</summary>
    public static void ShowAds() => Send(AdsControllerName, "ShowAd");

    /// <summary>Shows the first ready interstitial that is not the Facebook network's.</summary>
    public static void ShowAdsNonFB() => Send(AdsControllerName, "ShowAdNonFB");

    /// <summary>Shows the first ready rewarded video.</summary>
    public static void ShowRewardAds()
    {
        Log.Debug("ShowRewardAds");
        Send(AdsControllerName, "ShowAd_Reward");
    }

    /// <summary>Shows the banner.</summary>
    public static void ShowBannerAd()
    {
        Log.Debug("Banner - Show");
        Send(BannerControllerName, "showBanner");
    }

    /// <summary>Hides the banner.</summary>
    public static void HideBannerAd()
    {
        Log.Debug("Banner - Hide");
        Send(BannerControllerName, "hideBanner");
    }

    /// <summary>Tells the reward handler that a rewarded video was watched to the end.</summary>
    public static void BroadcastReward() => Send(AdsControllerName, "HandleShowResult");

    private static void Send(string receiver, string message)
    {
        var target = SceneObject.Find(receiver);
        if (target is null)
        {
            Log.Debug($"ads: no '{receiver}' in this scene; '{message}' dropped");
            return;
        }
        target.SendMessage(message);
    }
}
