/*
 * Checks how the simulated ad networks fetch: when an answer comes, whether it is filled, and
 * which settings are accepted. Each test creates a HeadlessHost, sets Settings on the network's
 * Current instance, requests an ad and then runs frames, because answers arrive while the host
 * runs and not inside the request. Latency decides how long the answer takes, and FillRate with
 * Seed decides whether an ad is found.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Kits.AdNetworks;

namespace Korval.Kits.Tests.AdNetworks;

public sealed class FetchTests
{
    [Fact]
    public void A_fetch_answers_after_its_latency_in_real_time_even_with_game_time_stopped()
    {
        using var host = new HeadlessHost();
        // Stops game time, so the answer can only come if the latency is counted in real time.
        Clock.TimeScale = 0f;
        var network = ChartBoostSdk.Current;
        network.Settings = new AdNetworkSettings { LatencySeconds = 0.5f, FillRate = 1.0 };
        var cached = new List<string>();
        network.DidCacheInterstitial += cached.Add;

        network.CacheInterstitial("Start");
        // 0.45 is short of the 0.5 latency, and the further 0.1 brings the total to 0.55.
        host.Advance(0.45);
        Assert.Empty(cached);
        host.Advance(0.1);

        Assert.Equal(["Start"], cached);
    }

    [Fact]
    public void A_network_that_never_fills_reports_no_ad_found()
    {
        using var host = new HeadlessHost();
        var network = ChartBoostSdk.Current;
        network.Settings = Networks.Instant(filled: false);
        var failures = new List<(string, ChartBoostError)>();
        network.DidFailToLoadRewardedVideo += (location, error) => failures.Add((location, error));

        network.CacheRewardedVideo(ChartBoostSdk.DefaultLocation);
        host.Step();

        Assert.Equal([(ChartBoostSdk.DefaultLocation, ChartBoostError.NoAdFound)], failures);
    }

    [Fact]
    public void The_same_seed_gives_the_same_fills_in_every_run()
    {
        static List<bool> Run()
        {
            // Each call has its own host, so the second run must begin the seeded sequence anew
            // and not carry on from the first.
            using var host = new HeadlessHost();
            var network = AppLovinSdk.Current;
            network.Settings = new AdNetworkSettings { LatencySeconds = 0f, FillRate = 0.5, Seed = 7 };
            network.Initialize();
            var fills = new List<bool>();
            for (var i = 0; i < 16; i++)
            {
                network.PreloadInterstitial();
                host.Step();
                var filled = network.HasPreloadedInterstitial();
                fills.Add(filled);
                // With no ad there is nothing to show or clear away, so the next round simply asks
                // again.
                if (!filled) continue;
                network.ShowInterstitial();
                // The shown card is removed and a frame is run, so that cards do not pile up over
                // the sixteen rounds.
                SceneObject.Destroy(SceneObject.FindFirst<InterstitialOverlay>()!.SceneObject);
                host.Step();
            }
            return fills;
        }

        var first = Run();

        Assert.Equal(first, Run());
        // Without both outcomes, a network that fills always or never would pass the comparison
        // above.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Fact]
    public void Asking_to_cache_what_is_cached_tells_the_cache_again()
    {
        using var host = new HeadlessHost();
        var network = ChartBoostSdk.Current;
        network.Settings = Networks.Instant(filled: true);
        network.CacheInterstitial("Menu");
        host.Step();
        // Listening starts after the first fetch was answered, so the list holds only the second
        // answer.
        var cached = new List<string>();
        network.DidCacheInterstitial += cached.Add;

        network.CacheInterstitial("Menu");
        host.Step();

        Assert.Equal(["Menu"], cached);
    }

    /// <summary>
    /// NaN has its own row because comparisons such as "less than zero" are false for it, so a
    /// plain range check could let it through.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.5)]
    [InlineData(float.NaN, 0.5)]
    [InlineData(0f, 1.5)]
    [InlineData(0f, -0.1)]
    public void Settings_outside_their_range_are_refused(float latency, double fill) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AdNetworkSettings { LatencySeconds = latency, FillRate = fill });
}
