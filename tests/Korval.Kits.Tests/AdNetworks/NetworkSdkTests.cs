/*
 * Checks what is particular to each simulated network: when it must be initialised, which events
 * it raises and in what order, and when it has an ad ready. The tests use networks that fill at
 * once, so one host step after a request is enough for its answer and a missing ad cannot be
 * blamed on chance. Most follow the same path of settings, initialisation, load, step and show,
 * and some leave out or reorder a step to see the refusal.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Kits.AdNetworks;

namespace Korval.Kits.Tests.AdNetworks;

public sealed class NetworkSdkTests
{
    [Fact]
    public void A_facebook_ad_loaded_before_the_network_is_initialised_fails()
    {
        using var host = new HeadlessHost();
        FacebookSdk.Current.Settings = Networks.Instant(filled: true);
        var ad = new FacebookInterstitialAd("placement", new SceneObject("controller"));
        var failures = new List<string>();
        ad.LoadFailed += failures.Add;
        // Success goes into the same list as failures, so an ad that loaded after all would break
        // the exact comparison.
        ad.Loaded += () => failures.Add("loaded");

        ad.Load();
        host.Step();

        Assert.Equal(["the network is not initialised"], failures);
    }

    [Fact]
    public void A_released_facebook_ad_tells_nothing_of_a_load_it_had_started()
    {
        using var host = new HeadlessHost();
        FacebookSdk.Current.Settings = Networks.Instant(filled: true);
        FacebookSdk.Current.Initialize();
        var ad = new FacebookRewardedVideoAd("placement", new SceneObject("controller"));
        var loads = 0;
        ad.Loaded += () => loads++;

        ad.Load();
        // Released before the frame in which the answer would arrive, so the load is still under
        // way.
        ad.Release();
        host.Step();

        Assert.Equal(0, loads);
        // After the release the ad is no longer valid, and Show answers false instead of throwing.
        Assert.False(ad.IsValid());
        Assert.False(ad.Show());
    }

    [Theory]
    [InlineData(true, "impression,validated,closed,destroyed")]
    [InlineData(false, "impression,not validated,closed,destroyed")]
    public void A_facebook_rewarded_video_reports_its_impression_at_once_and_its_validation_by_how_it_ended(bool watchedThrough, string expected)
    {
        using var host = new HeadlessHost();
        FacebookSdk.Current.Settings = Networks.Instant(filled: true);
        FacebookSdk.Current.Initialize();
        var ad = new FacebookRewardedVideoAd("placement", new SceneObject("controller"));
        var events = new List<string>();
        ad.ImpressionLogged += () => events.Add("impression");
        ad.RewardValidated += () => events.Add("validated");
        ad.RewardNotValidated += () => events.Add("not validated");
        ad.Closed += () => events.Add("closed");
        ad.ActivityDestroyed += () => events.Add("destroyed");
        ad.Load();
        host.Step();

        Assert.True(ad.Show());
        // Read before a frame runs: the impression comes with Show itself, while the other events
        // wait for the close.
        Assert.Equal(["impression"], events);
        // One second is short of the video's length, so closing then counts as not watched
        // through; the other row goes 0.1 seconds past the end.
        host.Advance(watchedThrough ? RewardedVideoOverlay.LengthSeconds + 0.1 : 1.0);
        SceneObject.FindFirst<RewardedVideoOverlay>()!.Close();
        host.Step();

        Assert.Equal(expected, string.Join(",", events));
    }

    [Fact]
    public void The_engine_network_fails_a_show_with_nothing_ready_and_refills_after_a_show()
    {
        using var host = new HeadlessHost();
        var network = EngineAdsSdk.Current;
        network.Settings = Networks.Instant(filled: true);
        var results = new List<ShowResult>();

        // Nothing has been fetched yet, so the callback receives Failed during the call, before
        // the host steps.
        network.Show(EngineAdsSdk.DefaultPlacement, results.Add);
        Assert.Equal([ShowResult.Failed], results);
        Assert.False(network.IsReady());
        // No load was asked for by name, yet one frame later an ad is ready: the calls above were
        // enough to start a fetch.
        host.Step();
        Assert.True(network.IsReady());
        network.Show();
        // The show used up the ready ad, and the replacement needs a frame to arrive.
        Assert.False(network.IsReady());
        host.Step();

        Assert.True(network.IsReady());
    }

    /// <summary>
    /// The second row does have a key but starts only the banner unit, so a key alone does not
    /// bring interstitials.
    /// </summary>
    [Theory]
    [InlineData("", new[] { IronSourceAdUnit.Interstitial })]
    [InlineData("0a1b2c3d", new[] { IronSourceAdUnit.Banner })]
    public void Iron_source_serves_interstitials_only_when_started_with_a_key_for_them(string appKey, IronSourceAdUnit[] units)
    {
        using var host = new HeadlessHost();
        var network = IronSourceSdk.Current;
        network.Settings = Networks.Instant(filled: true);

        network.Init(appKey, units);
        network.LoadInterstitial();
        host.Step();

        Assert.False(network.IsInterstitialReady());
    }

    [Fact]
    public void App_lovin_preloads_nothing_before_it_is_initialised()
    {
        using var host = new HeadlessHost();
        var network = AppLovinSdk.Current;
        network.Settings = Networks.Instant(filled: true);

        // Filling is certain here, so the missing ad is due to the network not being initialised;
        // the same request succeeds one frame after Initialize.
        network.PreloadInterstitial();
        host.Step();
        Assert.False(network.HasPreloadedInterstitial());
        network.Initialize();
        network.PreloadInterstitial();
        host.Step();

        Assert.True(network.HasPreloadedInterstitial());
    }
}
