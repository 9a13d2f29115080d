/*
 * Checks the ad adapters against simulated networks, from the load request to the reward. A test
 * sets how the networks answer, asks for an ad through an adapter or the AdsController, and then
 * moves time by hand, since an answer arrives only in a later frame. Results are read from the
 * adapter's fields, the overlay on screen, the log, and the RewardCounter that sits beside the
 * controller. The network settings have to be in place before the request they are meant to
 * affect.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Game.Ads;
using Korval.Game.Ads.Adapters;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Tests.Ads;

public sealed class AdapterTests
{
    [Fact]
    public void Loading_a_facebook_interstitial_while_one_is_ready_makes_no_new_ad_object()
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(FacebookSdk.Current);
        var adapter = N_FacebookAds.Instance(new SceneObject(Monotization.AdsControllerName));
        adapter.LoadAds();
        // The answer comes in the frame after the request, so the ad is ready only after this
        // step.
        host.Step();
        var ready = adapter._facebookAd;

        adapter.LoadAds();

        Assert.True(adapter.hasAd);
        Assert.Same(ready, adapter._facebookAd);
    }

    [Fact]
    public void Loading_twice_before_the_first_answer_replaces_the_ad_object_and_only_the_second_counts()
    {
        using var host = new HeadlessHost();
        // The one-second delay leaves room for a second load before the first answer. The first
        // answer is due at 1.0 s and the second, asked for at 0.5 s, at 1.5 s.
        FacebookSdk.Current.Settings = new AdNetworkSettings { LatencySeconds = 1f, FillRate = 1.0 };
        var adapter = N_FacebookAds.Instance(new SceneObject(Monotization.AdsControllerName));
        adapter.LoadAds();
        var first = adapter._facebookAd;
        host.Advance(0.5);

        adapter.LoadAds();
        host.Advance(0.6);
        Assert.NotSame(first, adapter._facebookAd);
        // At 1.1 s the first request's time has passed, but its ad object has been replaced, so it
        // must not mark the adapter as ready. At 1.6 s the second one does.
        Assert.False(adapter.hasAd);
        host.Advance(0.5);

        Assert.True(adapter.hasAd);
        adapter.ShowAds();
        Assert.Equal("Facebook ad", AdFixture.OpenAd());
    }

    [Fact]
    public void New_facebook_ad_objects_are_bound_to_the_latest_controller_object()
    {
        using var host = new HeadlessHost();
        // No network has ads here, so no ready ad from the first load can keep the second load
        // from making a new object.
        AdFixture.Fill();
        var first = AdFixture.StartController(host);
        first.LoadAd_Rewards();
        var second = AdFixture.StartController(host);

        // The second scene has its own controller object. An ad still bound to the first would
        // report to an object of the scene that was replaced.
        second.LoadAd_Rewards();

        Assert.Same(second.SceneObject, R_FacebookAds.Instance(second.SceneObject).rewardedVideoAd!.BoundObject);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_engine_adapters_answer_from_the_network_at_the_moment_of_the_question(bool rewarded)
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(EngineAdsSdk.Current);
        IAds adapter = rewarded ? R_EngineAds.Instance() : N_EngineAds.Instance();

        // Nothing calls LoadAds here: the answer is no at first and turns to yes a frame later
        // without it.
        Assert.False(adapter.IsAviableIntersitial());
        host.Step();
        Assert.True(adapter.IsAviableIntersitial());
        adapter.ShowAds();

        // No frame runs after ShowAds, so the answer has to change as soon as the ad is used up.
        Assert.False(adapter.IsAviableIntersitial());
    }

    [Theory]
    [InlineData(true, 1, "Rewarded video ad validated by server")]
    [InlineData(false, 0, "Rewarded video ad not validated, or no response from server")]
    public void A_facebook_video_rewards_only_when_the_server_validates_it_at_its_end(bool watchedThrough, int rewards, string line)
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(FacebookSdk.Current);
        var controller = AdFixture.StartController(host);
        var counter = controller.GetComponent<RewardCounter>()!;
        controller.LoadAd_Rewards();
        host.Step();

        controller.ShowAd_Reward();
        // After 1.5 s the impression is logged but nothing is rewarded yet: being seen is not
        // enough.
        host.Advance(1.5);
        Assert.Equal(0, counter.Count);
        Assert.True(host.Logger.Contains(LogLevel.Debug, "RewardedVideo ad logged impression."));
        // The first row ends 1.5 s past the full length, the second stops after 2 s in all.
        host.Advance(watchedThrough ? RewardedVideoOverlay.LengthSeconds : 0.5);
        SceneObject.FindFirst<RewardedVideoOverlay>()!.Close();
        // Closing is followed by a frame before the count is read, unlike in the engine video
        // test, which counts right after Close.
        host.Step();

        Assert.Equal(rewards, counter.Count);
        Assert.True(host.Logger.Contains(LogLevel.Debug, line));
        Assert.True(host.Logger.Contains(LogLevel.Debug, "Rewarded video ad did close."));
        // This message belongs to a screen that goes away without Close, so a proper close must
        // not log it.
        Assert.False(host.Logger.Contains(LogLevel.Debug, "destroyed without being closed first"));
    }

    // The rewarded list asks the engine network first; its load request alone must fill it.
    [Fact]
    public void With_only_the_first_rewarded_network_filled_the_first_request_after_a_load_plays_its_video()
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(EngineAdsSdk.Current);
        var controller = AdFixture.StartController(host);
        controller.LoadAd_Rewards();
        host.Step();

        // The other networks have a fill rate of 0, so the overlay's name shows that the engine
        // network's ad was played.
        controller.ShowAd_Reward();

        Assert.Equal("EngineAds ad", AdFixture.OpenAd());
        Assert.True(host.Logger.Contains(LogLevel.Debug, "simpleEngineAd"));
    }

    [Fact]
    public void Closing_a_facebook_video_releases_that_video_and_not_the_one_loaded_while_it_played()
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(FacebookSdk.Current);
        var controller = AdFixture.StartController(host);
        // The counter now calls Monotization.LoadRewardAds from inside the reward message, so a
        // new video is requested before the old one is done with.
        controller.GetComponent<RewardCounter>()!.ReloadOnReward = true;
        controller.LoadAd_Rewards();
        host.Step();
        var adapter = R_FacebookAds.Instance(controller.SceneObject);
        // Kept before the show, because the reload puts another object in the adapter's field.
        // Releasing whatever the field holds at closing time would release the new video and lose
        // the ad just loaded.
        var playing = adapter.rewardedVideoAd!;

        controller.ShowAd_Reward();
        host.Advance(RewardedVideoOverlay.LengthSeconds + 0.1);
        SceneObject.FindFirst<RewardedVideoOverlay>()!.Close();
        host.Step();

        Assert.True(playing.IsReleased);
        Assert.NotSame(playing, adapter.rewardedVideoAd);
        Assert.False(adapter.rewardedVideoAd!.IsReleased);
        Assert.True(adapter.hasAd);
    }

    [Fact]
    public void A_facebook_video_whose_screen_goes_without_being_closed_says_so_and_rewards_nothing()
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(FacebookSdk.Current);
        var controller = AdFixture.StartController(host);
        controller.LoadAd_Rewards();
        host.Step();
        controller.ShowAd_Reward();

        // Destroying the object bypasses Close, the path that the other video tests take.
        SceneObject.Destroy(SceneObject.FindFirst<RewardedVideoOverlay>()!.SceneObject);
        host.Step();

        Assert.True(host.Logger.Contains(LogLevel.Debug, "Rewarded video activity destroyed without being closed first."));
        Assert.Equal(0, controller.GetComponent<RewardCounter>()!.Count);
    }

    /// <summary>
    /// LengthSeconds has to stay a compile-time constant to be used in these attributes. The rows
    /// are a full watch, a stop at 3 s, and a show with no ad ready, which is the one logged as an
    /// error.
    /// </summary>
    [Theory]
    [InlineData(true, RewardedVideoOverlay.LengthSeconds + 0.1, 1, LogLevel.Debug, "The ad was successfully shown.")]
    [InlineData(true, 3.0, 0, LogLevel.Debug, "The ad was skipped before reaching the end.")]
    [InlineData(false, 0.0, 0, LogLevel.Error, "The ad failed to be shown.")]
    public void An_engine_video_rewards_only_when_watched_to_its_end(bool ready, double watched, int rewards, LogLevel level, string line)
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(EngineAdsSdk.Current);
        var controller = AdFixture.StartController(host);
        var adapter = R_EngineAds.Instance();
        if (ready)
        {
            // Asking is what gets an ad ready here; the answer itself is not needed.
            adapter.IsAviableIntersitial();
            host.Step();
        }

        adapter.ShowAds();
        host.Advance(watched);
        // The row that fails to show has no overlay to close, hence the null check.
        SceneObject.FindFirst<RewardedVideoOverlay>()?.Close();

        Assert.Equal(rewards, controller.GetComponent<RewardCounter>()!.Count);
        Assert.True(host.Logger.Contains(level, line));
    }

    [Fact]
    public void App_lovin_and_iron_source_start_their_networks_when_first_made()
    {
        using var host = new HeadlessHost();

        // No load and no frame follow, so making the adapters must be enough to initialise both
        // networks.
        N_AppLovin.Instance();
        N_IronSorce.Instance();

        Assert.True(AppLovinSdk.Current.IsInitialized);
        Assert.True(IronSourceSdk.Current.IsInitialized);
    }
}
