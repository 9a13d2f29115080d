using Korval.Engine.Core;

namespace Korval.Game.Ads;

/// <summary>
/// Drives the ad preview tool scene: loads every network and puts the banner up at once, then
/// asks for a full-screen ad (an interstitial, or a rewarded video when <see cref="Rewarded"/>)
/// once the simulated networks have had time to fill.
/// </summary>
public sealed class AdPreviewSequence : Behaviour
{
    /// <summary>Seconds of real waiting before the full-screen ad is asked for.</summary>
    public float Delay = 2.5f;

    /// <summary>Whether to show a rewarded video instead of an interstitial.</summary>
    public bool Rewarded;

    protected override void Start()
    {
        Monotization.LoadAds();
        Monotization.ShowBannerAd();
        StartRoutine(ShowLater());
    }

    private System.Collections.IEnumerator ShowLater()
    {
        yield return Engine.Scheduling.Wait.RealSeconds(Delay);
        if (Rewarded) Monotization.ShowRewardAds();
        else Monotization.ShowAds();
    }
}
