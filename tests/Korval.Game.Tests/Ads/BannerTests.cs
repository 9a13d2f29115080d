/*
 * Checks the life of the banner that BannerController makes from its template. A request to show
 * creates an FB_Banner, kept in newBanner, but the static showingbanner flag and the BannerStrip
 * on screen follow only once its ad has arrived. Hiding therefore has an effect only on a banner
 * that is shown, and the tests step frames between requests to reach each state.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Game.Ads;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Tests.Ads;

public sealed class BannerTests
{
    [Fact]
    public void Hiding_while_the_banner_loads_does_nothing_and_the_banner_appears_when_its_ad_arrives()
    {
        using var host = new HeadlessHost();
        // The delay keeps the ad pending when hideBanner is called one frame after showBanner; 1.1
        // s then carries the test past the answer.
        FacebookSdk.Current.Settings = new AdNetworkSettings { LatencySeconds = 1f, FillRate = 1.0 };
        var controller = Scene(host);
        controller.showBanner();
        host.Step();

        controller.hideBanner();
        host.Advance(1.1);

        Assert.True(BannerController.showingbanner);
        // The hide request is dropped, not remembered, so the banner survives it and shows itself.
        Assert.False(controller.newBanner!.IsDestroyed);
        Assert.NotNull(SceneObject.FindFirst<BannerStrip>());
    }

    [Fact]
    public void Showing_twice_makes_one_banner()
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(FacebookSdk.Current);
        var controller = Scene(host);

        controller.showBanner();
        host.Step();
        controller.showBanner();
        host.Step();

        // The template carries an FB_Banner too, so a single result also relies on FindAll leaving
        // templates out.
        Assert.Single(SceneObject.FindAll<FB_Banner>());
        Assert.Single(SceneObject.FindAll<BannerStrip>());
    }

    [Fact]
    public void A_banner_that_fails_stays_in_place_unshown_and_neither_request_changes_it()
    {
        using var host = new HeadlessHost();
        // With no network named, every fill rate is 0 and the request ends in "no fill".
        AdFixture.Fill();
        var controller = Scene(host);
        controller.showBanner();
        host.Step(2);
        var failed = controller.newBanner;

        controller.hideBanner();
        controller.showBanner();
        host.Step();

        Assert.False(BannerController.showingbanner);
        // The failed banner still occupies newBanner, so showing again neither replaces it nor
        // asks for another.
        Assert.Same(failed, controller.newBanner);
        Assert.False(failed!.IsDestroyed);
        Assert.Null(SceneObject.FindFirst<BannerStrip>());
        Assert.True(host.Logger.Contains(LogLevel.Debug, "Banner failed to load with error: no fill"));
    }

    [Fact]
    public void Hiding_a_shown_banner_takes_it_away_and_showing_again_makes_a_new_one()
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(FacebookSdk.Current);
        var controller = Scene(host);
        controller.showBanner();
        host.Step(2);
        var first = controller.newBanner;

        controller.hideBanner();
        // The strip is looked for only after a frame has run, so that the removal can take effect.
        host.Step();
        Assert.False(BannerController.showingbanner);
        Assert.Null(SceneObject.FindFirst<BannerStrip>());
        controller.showBanner();
        host.Step(2);

        // A hidden banner is not reused: the next request builds a fresh one from the template and
        // waits for its ad again.
        Assert.NotSame(first, controller.newBanner);
        Assert.True(BannerController.showingbanner);
        Assert.NotNull(SceneObject.FindFirst<BannerStrip>());
    }

    [Fact]
    public void The_controller_and_its_banner_stay_through_scene_loads()
    {
        using var host = new HeadlessHost();
        AdFixture.Fill(FacebookSdk.Current);
        Scene(host);
        Monotization.ShowBannerAd();
        host.Step(2);

        // Loading replaces the scene while the banner is up. The hide request then goes through
        // Monotization, not a kept reference, so it works only if the controller is still there to
        // receive it.
        host.LoadScene(() => new SceneObject("Loading"));
        host.Step();
        Monotization.HideBannerAd();
        host.Step();

        Assert.NotNull(SceneObject.Find(Monotization.BannerControllerName));
        Assert.False(BannerController.showingbanner);
        Assert.Null(SceneObject.FindFirst<BannerStrip>());
    }

    [Fact]
    public void Every_scene_may_place_a_banner_controller_and_the_first_one_stays_the_only_one()
    {
        using var host = new HeadlessHost();
        var first = Scene(host);

        // The controller returned here is the surplus one and is ignored; after the next frame
        // only the first may be left.
        Scene(host);
        host.Step();

        Assert.Same(first, Assert.Single(SceneObject.FindAll<BannerController>()));
    }

    /// <summary>
    /// Loads a new scene with a controller and its banner template. Called a second time on the
    /// same host, it returns a duplicate that does not last, so only the first result is worth
    /// keeping.
    /// </summary>
    private static BannerController Scene(HeadlessHost host)
    {
        BannerController controller = host.LoadScene(() =>
        {
            BannerController controller = new SceneObject(Monotization.BannerControllerName).AddComponent<BannerController>();
            var template = SceneObject.CreateTemplate("Banner");
            template.AddComponent<FB_Banner>();
            controller.Banner = template;
            return controller;
        });
        return controller;
    }
}
