/*
 * Checks that advertising identifiers reach the ad objects but stay out of the log. Both tests
 * install the same settings, start a controller through AdFixture and drive loads. One then
 * searches the host's log entries for the identifiers, the other reads the placements back from
 * the adapters.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Game.Ads;
using Korval.Game.Ads.Adapters;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Tests.Ads;

public sealed class IdentifierTests
{
    private static readonly AdsBuildSettings _secrets = AdsBuildSettings.Default with
    {
        FacebookBannerPlacement = "987654321098765_111111111111111",
        FacebookInterstitialPlacement = "987654321098765_222222222222222",
        FacebookRewardedPlacement = "987654321098765_333333333333333",
        IronSourceAppKey = "feedc0de",
    };

    /// <summary>
    /// The long number is the common prefix of the three placements, so searching for it covers
    /// them together, even if a message shows just the first part.
    /// </summary>
    private static readonly string[] _identifiers = ["987654321098765", "feedc0de"];

    [Fact]
    public void No_identifier_reaches_the_log_through_loads_shows_banners_and_failures()
    {
        using var host = new HeadlessHost();
        AdsConfig.Settings = _secrets;
        AdFixture.Fill(AdFixture.AllNetworks);
        var controller = AdFixture.StartController(host);
        // The object needs this exact name, because Monotization addresses the banner controller
        // by it.
        var banner = new SceneObject(Monotization.BannerControllerName).AddComponent<BannerController>();
        banner.Banner = SceneObject.CreateTemplate("Banner");
        banner.Banner.AddComponent<FB_Banner>();

        Monotization.LoadAds();
        Monotization.ShowBannerAd();
        host.Step(2);
        controller.printQueuePeek();
        Monotization.ShowAds();
        Monotization.ShowRewardAds();
        // Filling again without naming a network makes the following loads run through the failure
        // paths, whose messages are searched too.
        AdFixture.Fill();
        Monotization.LoadAds();
        host.Step(2);

        var entries = host.Logger.Entries;
        // An empty log would let the loop below pass without checking anything.
        Assert.NotEmpty(entries);
        foreach (var entry in entries)
            Assert.DoesNotContain(_identifiers, entry.Message.Contains);
        // The settings' own text must leave the identifiers out as well, since one log call that
        // formats the whole object would otherwise expose them.
        Assert.DoesNotContain(_identifiers, _secrets.ToString().Contains);
    }

    [Fact]
    public void The_facebook_ads_carry_the_placements_of_the_settings()
    {
        using var host = new HeadlessHost();
        AdsConfig.Settings = _secrets;
        AdFixture.Fill();
        var controller = AdFixture.StartController(host);

        controller.LoadAd();
        controller.LoadAd_Rewards();

        Assert.Equal(_secrets.FacebookInterstitialPlacement, N_FacebookAds.Instance(controller.SceneObject)._facebookAd!.PlacementId);
        Assert.Equal(_secrets.FacebookRewardedPlacement, R_FacebookAds.Instance(controller.SceneObject).rewardedVideoAd!.PlacementId);
        Assert.True(IronSourceSdk.Current.IsInitialized);
    }
}
