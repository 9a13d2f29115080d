/*
 * Checks which web addresses the game hands to the device, and how the store page's address is put
 * together. The menu takes its fixed pages from OutsideLinks, while store pages join a prefix from
 * the build settings to a package identifier. The tests set those two sources, trigger a button or
 * build an address directly, and compare the result with the device's lists of opened and refused
 * addresses.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Game.Ads;
using Korval.Game.Ads.CrossPromotion;
using Korval.Game.Menus;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Menus;

public sealed class OutsideLinkTests
{
    private static readonly OutsideLinks Links = new()
    {
        MoreGames = "https://store.test/developer?id=Korval",
        Privacy = "https://korval.test/privacy",
    };

    /// <summary>
    /// Kinds are matched with regard to case: "Rateus" opens the store page, but "rateus" opens
    /// nothing, just like "Share", which has no page here.
    /// </summary>
    [Theory]
    [InlineData("MoreGames", "https://store.test/developer?id=Korval")]
    [InlineData("Rateus", "https://store.test/details?id=com.korval.game")]
    [InlineData("Privacy", "https://korval.test/privacy")]
    [InlineData("Share", null)]
    [InlineData("rateus", null)]
    public void Each_link_button_opens_its_own_page_and_nothing_else(string kind, string? expected)
    {
        using var run = MenuRun.Start();
        run.Scene.Menu.Links = Links;
        AdsConfig.Settings = AdsBuildSettings.Default with { StoreDetailsPrefix = "https://store.test/details?id=" };

        run.Scene.Menu.OnButtonClick(kind);

        Assert.Equal(expected is null ? [] : [expected], run.Host.Device.OpenedAddresses);
    }

    [Fact]
    public void An_address_that_is_not_http_or_https_is_refused()
    {
        using var run = MenuRun.Start();
        run.Scene.Menu.Links = Links with { Privacy = "file:///home/player/.ssh/id_rsa" };

        run.Scene.Menu.OnButtonClick("Privacy");

        Assert.Empty(run.Host.Device.OpenedAddresses);
        // A refused address is recorded in a list of its own, so this proves the button did reach
        // the device.
        Assert.Single(run.Host.Device.RefusedAddresses);
    }

    [Fact]
    public void The_package_identifier_can_only_be_the_value_of_the_details_query()
    {
        using var host = new HeadlessHost();
        AdsConfig.Settings = AdsBuildSettings.Default with { StoreDetailsPrefix = "https://store.test/details?id=" };

        // The identifier is escaped before it joins the prefix: & becomes %26, = becomes %3D and #
        // becomes %23, so none of them can start a new query parameter or a fragment.
        var page = StoreAddress.DetailsPage("x&next=https://elsewhere.test/#");

        Assert.Equal("https://store.test/details?id=x%26next%3Dhttps%3A%2F%2Felsewhere.test%2F%23", page);
    }

    // The menu's rate button, the event logger's two store buttons and a promoted game's card
    // all build the store page from the one prefix of the build settings.
    [Fact]
    public void Every_route_to_a_store_page_uses_the_one_prefix_setting()
    {
        using var run = MenuRun.Start();
        AdsConfig.Settings = AdsBuildSettings.Default with { StoreDetailsPrefix = "https://shop.test/app?id=" };
        crosspromoHelper.allapps = [new inappmodel { Package = "com.maker.other" }];
        var promo = new SceneObject("Promo").AddComponent<crossPromo_IconAd>();
        // The card gets one frame after being added before it is clicked.
        run.Host.Step();

        run.Scene.Menu.OnButtonClick("Rateus");
        FbLogger.Instance().RateUS();
        FbLogger.Instance().MoreApps();
        promo.BannerClick();

        // Addresses are listed in click order. MoreApps opens the game's own page just as RateUS
        // does, so the first three match and only the card names another package.
        Assert.Equal(
            ["https://shop.test/app?id=com.korval.game", "https://shop.test/app?id=com.korval.game", "https://shop.test/app?id=com.korval.game", "https://shop.test/app?id=com.maker.other"],
            run.Host.Device.OpenedAddresses);
    }
}
