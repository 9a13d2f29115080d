/*
 * Runs the ads controller against simulated networks and checks which network it picks, what it
 * logs and when it rewards. Requests arrive as direct calls, through Monotization, or through
 * SendMessage with a method name; the controller then works through a priority list, _NetWorks for
 * interstitials or R_NetWorks for rewarded videos, and uses the adapters behind it. The lists are
 * static and outlive a scene, while each scene brings its own controller and reward counter. Tests
 * fill the networks, start a controller, load, step so that answers arrive, and only then show.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Engine.UI;
using Korval.Game.Ads;
using Korval.Game.Ads.Adapters;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Tests.Ads;

public sealed class AdsControllerTests
{
    [Theory]
    [InlineData("ShowAd", "Facebook ad", "simpleFacebook")]
    [InlineData("ShowAdNonFB", "EngineAds ad", "simpleEngineAd")]
    public void The_first_ready_network_in_order_is_shown_and_the_non_facebook_request_skips_facebook(string message, string shown, string line)
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(FacebookSdk.Current, EngineAdsSdk.Current);
        var controller = AdFixture.StartController(host);
        controller.LoadAd();
        // Asks the engine adapter before the step so that its ad is ready alongside Facebook's.
        // The result then depends on the order of networks and not on which of them has an ad.
        N_EngineAds.Instance().IsAviableIntersitial();
        host.Step();

        // The method is found by its name, so renaming it on the controller breaks this call
        // without a compile error.
        controller.SceneObject.SendMessage(message);

        Assert.Equal(shown, AdFixture.OpenAd());
        Assert.True(host.Logger.Contains(LogLevel.Debug, line));
    }

    [Fact]
    public void With_only_the_placeholder_ready_a_show_uses_it_up_and_shows_nothing()
    {
        using var host = new HeadlessHost();
        // Gives all five simulated networks a fill rate of 0, which leaves the N_CustomAds
        // placeholder as the only one that can become ready.
        AdFixture.Fill();
        var controller = AdFixture.StartController(host);
        controller.LoadAd();
        host.Step();

        controller.ShowAd();

        Assert.Null(AdFixture.OpenAd());
        Assert.False(N_CustomAds.Instance().hasAd);
        Assert.True(host.Logger.Contains(LogLevel.Debug, "simpleCustomeAds"));
    }

    [Fact]
    public void Rewarded_requests_never_reach_app_lovin_iron_source_or_the_placeholder()
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(AppLovinSdk.Current, IronSourceSdk.Current);
        var controller = AdFixture.StartController(host);

        controller.LoadAd_Rewards();
        host.Step();
        // Both networks have ads to give, so staying empty shows that the rewarded load did not
        // ask them.
        Assert.False(AppLovinSdk.Current.HasPreloadedInterstitial());
        Assert.False(IronSourceSdk.Current.IsInterstitialReady());
        Assert.False(N_CustomAds.Instance().hasAd);
        // An interstitial load now makes App Lovin and the placeholder ready, so the rewarded show
        // has something it could wrongly take. It must open nothing and leave both still ready.
        controller.LoadAd();
        host.Step();
        controller.ShowAd_Reward();

        Assert.Null(AdFixture.OpenAd());
        Assert.True(AppLovinSdk.Current.HasPreloadedInterstitial());
        Assert.True(N_CustomAds.Instance().hasAd);
    }

    [Fact]
    public void The_priority_lists_are_built_once_and_kept_by_the_controllers_of_later_scenes()
    {
        using var host = new HeadlessHost();
        AdFixture.StartController(host);
        var interstitials = AdsController._NetWorks;
        var rewarded = AdsController.R_NetWorks;

        AdFixture.StartController(host);

        // Compares references, so a list rebuilt with equal contents would fail.
        Assert.Same(interstitials, AdsController._NetWorks);
        Assert.Same(rewarded, AdsController.R_NetWorks);
        Assert.Equal(AdsConfig.NetWorks(), AdsController._NetWorks);
        // The rewarded order is written out here, so changing it in the code means changing it
        // here as well.
        Assert.Equal([NetworkType.EngineAd, NetworkType.Facebook, NetworkType.ChartBoost], AdsController.R_NetWorks);
    }

    [Theory]
    [InlineData("LoadAd", "logEvent loadAd")]
    [InlineData("LoadAd_Rewards", "logEvent loadAd")]
    [InlineData("ShowAd", "logEvent displayad")]
    [InlineData("ShowAdNonFB", "logEvent displayad")]
    [InlineData("ShowAd_Reward", "logEvent displayad")]
    public void Every_request_logs_its_event_even_when_nothing_is_loaded_or_shown(string message, string line)
    {
        using var host = new HeadlessHost();
        AdFixture.Fill();
        var controller = AdFixture.StartController(host);

        // Nothing was loaded beforehand and no network has ads, so the event line cannot depend on
        // finding one.
        controller.SceneObject.SendMessage(message);

        Assert.True(host.Logger.Contains(LogLevel.Debug, line));
    }

    [Fact]
    public void Requests_made_before_the_controller_has_started_still_reach_the_networks()
    {
        using var host = new HeadlessHost();
        AdFixture.Fill();
        host.LoadScene(() =>
        {
            // Created ahead of the controller so that its Start, which asks for ads, can run
            // before the controller's own.
            new SceneObject("GameplayController").AddComponent<LoadsAdsOnStart>();
            AdFixture.Controller(out _);
        });

        host.Step();

        Assert.True(N_CustomAds.Instance().hasAd);
        Assert.False(host.Logger.Contains(LogLevel.Error, ""));
    }

    [Fact]
    public void A_chart_boost_interstitial_cached_makes_it_ready_and_a_failure_goes_to_the_debug_console()
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(ChartBoostSdk.Current);
        var controller = AdFixture.StartController(host);
        // The console must be set before loading, since the network's answers are written to it as
        // they arrive.
        controller.text = new SceneObject("console").AddComponent<Text>();

        controller.LoadAd();
        controller.LoadAd_Rewards();
        host.Step();
        controller.ShowAd();

        Assert.Equal("ChartBoost ad", AdFixture.OpenAd());
        // Each entry is a line break, the message, another line break and a row of hashes. The
        // exact match also shows that the rewarded load wrote nothing here.
        Assert.Equal("\ndidCacheInterstitial\n##################\nsimpleChartBoost\n##################", controller.text.Content);
        // The show used up the cached ad and the network no longer fills, so the next load has to
        // fail.
        AdFixture.Fill();
        controller.LoadAd();
        host.Step();
        Assert.EndsWith("\ndidFailToLoadInterstitialNoAdFound\n##################", controller.text.Content);
    }

    [Fact]
    public void A_completed_chart_boost_video_rewards_once_however_many_scenes_had_a_controller()
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(ChartBoostSdk.Current);
        AdFixture.StartController(host);
        AdFixture.StartController(host);
        // Third controller in a row. If each scene's controller left its own handler on the
        // network, one finished video would count three times.
        var controller = AdFixture.StartController(host);
        var rewards = controller.GetComponent<RewardCounter>()!;
        controller.LoadAd_Rewards();
        host.Step();

        controller.ShowAd_Reward();
        host.Advance(RewardedVideoOverlay.LengthSeconds + 0.1);

        // The overlay is still open here, so the reward comes from reaching the end of the video
        // and not from closing it.
        Assert.Equal("ChartBoost ad", AdFixture.OpenAd());
        Assert.Equal(1, rewards.Count);
    }

    [Fact]
    public void The_queue_peek_traces_each_network_with_its_readiness()
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(FacebookSdk.Current);
        var controller = AdFixture.StartController(host);
        controller.LoadAd();
        host.Step();

        controller.printQueuePeek();

        Assert.True(host.Logger.Contains(LogLevel.Debug, "Facebook has ad =True"));
        Assert.True(host.Logger.Contains(LogLevel.Debug, "ChartBoost has ad =False"));
    }

    private sealed class LoadsAdsOnStart : Behaviour
    {
        protected override void Start() => Monotization.LoadAds();
    }
}
