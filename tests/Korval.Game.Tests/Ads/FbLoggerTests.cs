/*
 * Checks the addresses and the text that FbLogger hands to the device for its store, privacy and
 * share buttons. The headless host records them, so nothing is really opened.
 */
using Korval.Engine.Hosting;
using Korval.Game.Ads;

namespace Korval.Game.Tests.Ads;

public sealed class FbLoggerTests
{
    private const string StorePage = "https://store.example.com/apps/details?id=com.korval.game";

    [Fact]
    public void More_apps_and_rate_us_open_this_game_s_store_page()
    {
        using var host = new HeadlessHost();

        FbLogger.Instance().MoreApps();
        FbLogger.Instance().RateUS();

        // Both buttons lead to the same page, so the two calls leave two equal entries.
        Assert.Equal([StorePage, StorePage], host.Device.OpenedAddresses);
    }

    [Fact]
    public void The_privacy_button_opens_the_privacy_page_of_the_settings()
    {
        using var host = new HeadlessHost();
        AdsConfig.Settings = AdsBuildSettings.Default with { PrivacyPage = "https://privacy.example.org/korval" };

        FbLogger.Instance().PrivacyPolicy();

        Assert.Equal(["https://privacy.example.org/korval"], host.Device.OpenedAddresses);
    }

    [Fact]
    public void Sharing_recommends_the_product_by_name_with_its_store_page()
    {
        using var host = new HeadlessHost();

        FbLogger.Instance().ShareAapp();

        // The whole text is compared, including the space and line break before the address.
        Assert.Equal([$"Check out Korval? \n{StorePage}"], host.Device.SharedTexts);
    }
}
