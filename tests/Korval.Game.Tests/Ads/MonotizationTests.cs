using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Game.Ads;

namespace Korval.Game.Tests.Ads;

public sealed class MonotizationTests
{
    [Fact]
    public void Each_request_reaches_its_receiver_as_one_message_in_order()
    {
        using var host = new HeadlessHost();
        Heard ads = null!, banner = null!;
        host.LoadScene(() =>
        {
            ads = new SceneObject("AdsController").AddComponent<Heard>();
            banner = new SceneObject("BannerController").AddComponent<Heard>();
        });

        Monotization.LoadAds();
        Monotization.ShowAds();
        Monotization.ShowAds();
        Monotization.ShowAdsNonFB();
        Monotization.ShowRewardAds();
        Monotization.BroadcastReward();
        Monotization.ShowBannerAd();
        Monotization.HideBannerAd();

        Assert.Equal(["LoadAd", "LoadAd_Rewards", "ShowAd", "ShowAd", "ShowAdNonFB", "ShowAd_Reward", "HandleShowResult"], ads.Messages);
        Assert.Equal(["showBanner", "hideBanner"], banner.Messages);
        Assert.True(host.Logger.Contains(LogLevel.Debug, "ShowRewardAds"));
        Assert.True(host.Logger.Contains(LogLevel.Debug, "Banner - Show"));
    }

    [Fact]
    public void A_scene_without_the_receiver_drops_the_request_without_an_error()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => { });

        Monotization.ShowAds();

        Assert.DoesNotContain(host.Logger.Entries, e => e.Level == LogLevel.Error);
    }

    private sealed class Heard : Behaviour
    {
        public List<string> Messages { get; } = [];
#pragma warning disable IDE1006
        public void LoadAd() => Messages.Add("LoadAd");
        public void LoadAd_Rewards() => Messages.Add("LoadAd_Rewards");
        public void ShowAd() => Messages.Add("ShowAd");
        public void ShowAdNonFB() => Messages.Add("ShowAdNonFB");
        public void ShowAd_Reward() => Messages.Add("ShowAd_Reward");
        public void HandleShowResult() => Messages.Add("HandleShowResult");
        public void showBanner() => Messages.Add("showBanner");
        public void hideBanner() => Messages.Add("hideBanner");
#pragma warning restore IDE1006
    }
}
