/*
 * Checks the splash card, which fetches a single game of its own rather than the rotating list,
 * and the native hand-over component. Splash builds the card's objects by hand and connects them
 * to the component; the tests then pump frames until the reply shows up on the card or in the log.
 * Unusable replies must leave the card hidden, without a model and with nothing to open.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Engine.UI;
using Korval.Game.Ads.CrossPromotion;
using static Korval.Game.Tests.Ads.CrossPromotion.PromoScene;

namespace Korval.Game.Tests.Ads.CrossPromotion;

public sealed class SplashTests
{
    [Fact]
    public void The_splash_card_shows_its_game_s_picture_icon_and_name_and_opens_its_page()
    {
        using var host = new HeadlessHost();
        using var server = new PromoServer();
        UseServer(server);
        server.Reply(SplashPath, $$"""
            {"pakagenname": "com.maker.splash", "header": "{{server.Address}}/header.bmp", "icon": "{{server.Address}}/icon.bmp", "name": "Other Game", "bit": 1}
            """);
        // The widths 5 and 3 differ so that the checks can tell the header on the button from the
        // small icon.
        server.Reply("/header.bmp", Pictures.Bmp(5));
        server.Reply("/icon.bmp", Pictures.Bmp(3));
        var splash = Splash(host);

        // The wait looks at the name alone, yet both pictures are checked right after it, so the
        // name must not appear before they do. The request list also fixes the order: reply,
        // header, icon.
        Assert.True(Pump.Until(host, () => splash.Game_Name!.Content == "Other Game"));
        splash.BannerClick();

        Assert.True(Visible(splash));
        Assert.Equal(5, ShownWidth(splash.button));
        Assert.Equal(3, splash.Game_Icon!.Sprite!.Texture.Width);
        Assert.Equal(["https://store.example.com/apps/details?id=com.maker.splash"], host.Device.OpenedAddresses);
        Assert.Equal([SplashPath, "/header.bmp", "/icon.bmp"], server.Requests);
    }

    /// <summary>
    /// The first reply is valid JSON, but its package name contains a quote and spaces. The second
    /// has text where bit is a number in the usable reply, and the third is an array instead of an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("""{"pakagenname": "com.maker.x\"; open evil", "header": "", "icon": "", "name": "x", "bit": 1}""")]
    [InlineData("""{"pakagenname": "com.maker.x", "header": "", "icon": "", "name": "x", "bit": "one"}""")]
    [InlineData("""[]""")]
    public void A_splash_reply_that_cannot_be_used_leaves_the_card_hidden(string reply)
    {
        using var host = new HeadlessHost();
        using var server = new PromoServer();
        UseServer(server);
        server.Reply(SplashPath, reply);
        var splash = Splash(host);

        // A card that is still waiting is hidden as well, so the test first waits for the warning
        // that shows the reply was read and turned down.
        Assert.True(Pump.Until(host, () => host.Logger.Contains(LogLevel.Warning, "cross-promotion")));
        splash.BannerClick();

        Assert.False(Visible(splash));
        Assert.Null(splash.model);
        Assert.Empty(host.Device.OpenedAddresses);
    }

    [Fact]
    public void The_native_hand_over_only_says_the_desktop_has_no_library()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => new SceneObject("Native").AddComponent<crosspromo_native>());

        host.Step();

        Assert.True(host.Logger.Contains(LogLevel.Debug, "native cross-promotion: not available on the desktop"));
    }

    /// <summary>
    /// Builds Splash with a child Card, which in turn holds Icon and Name. The button and the
    /// header's image sit together on Card, and the component's fields are filled inside the load
    /// callback, before the tests step any frame.
    /// </summary>
    private static crossPromo_splashAd Splash(HeadlessHost host)
    {
        crossPromo_splashAd splash = host.LoadScene(() =>
        {
            var obj = new SceneObject("Splash");
            var card = new SceneObject("Card", obj);
            crossPromo_splashAd splash = obj.AddComponent<crossPromo_splashAd>();
            splash.button = card.AddComponent<Button>();
            card.AddComponent<Image>();
            splash.Game_Icon = new SceneObject("Icon", card).AddComponent<Image>();
            splash.Game_Name = new SceneObject("Name", card).AddComponent<Text>();
            return splash;
        });
        return splash;
    }
}
