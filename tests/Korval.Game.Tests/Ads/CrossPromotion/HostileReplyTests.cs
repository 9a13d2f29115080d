/*
 * Checks that cross-promotion copes with lists and pictures it cannot use. A PromoServer is given
 * its replies before the scene loads, a promo component fetches from it, and Pump runs the host
 * until a log line or a model shows that the reply was handled. A bad list must leave the
 * component hidden, a bad entry costs only that game, and a bad picture costs only the picture.
 */
using System.Text;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Game.Ads.CrossPromotion;
using static Korval.Game.Tests.Ads.CrossPromotion.PromoScene;

namespace Korval.Game.Tests.Ads.CrossPromotion;

public sealed class HostileReplyTests
{
    /// <summary>
    /// Maps a case name to the step that prepares the servers. The first argument is the server
    /// that the component asks, the second is a bystander that only the redirect case points to.
    /// </summary>
    private static readonly Dictionary<string, Action<PromoServer, PromoServer>> _replies = new()
    {
        ["malformed"] = (server, _) => server.Reply(ListPath, "[{\"Package\": \"com.maker.game1\", "),
        ["an object instead of a list"] = (server, _) => server.Reply(ListPath, "{\"Package\": \"com.maker.game1\"}"),
        ["a wrong field type"] = (server, _) => server.Reply(ListPath, "[{\"Package\": 7}]"),
        ["an error status"] = (server, _) => server.Reply(ListPath, Encoding.UTF8.GetBytes("[]"), status: 500),
        ["oversized, announced"] = (server, _) => server.Reply(ListPath, OversizedList()),
        ["oversized, streamed"] = (server, _) => server.Reply(ListPath, OversizedList(), chunked: true),
        ["a redirect to another host"] = (server, other) => server.Redirect(ListPath, other.Address + ListPath),
        ["no answer in time"] = (server, _) => server.Hold(ListPath, Encoding.UTF8.GetBytes("[]"), Task.Delay(Timeout.Infinite)),
    };

    /// <summary>
    /// Built from the keys, so a new entry above becomes a test case by itself, and the case name
    /// is all that the theory has to pass.
    /// </summary>
    public static TheoryData<string> Replies => [.. _replies.Keys];

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_that_cannot_be_used_leaves_the_component_hidden_and_asks_nobody_else(string reply)
    {
        using var host = new HeadlessHost();
        using var server = new PromoServer();
        using var other = new PromoServer();
        // The held reply is never released, so that case ends only through this timeout; half a
        // second keeps it short.
        UseServer(server, timeoutSeconds: 0.5f);
        // The other server offers a usable list. If the redirect were followed, a model would
        // appear and the request would be recorded there.
        other.Reply(ListPath, "[{\"Package\": \"com.other.game\", \"HeaderImage\": \"\", \"icon\": \"\"}]");
        _replies[reply](server, other);
        crossPromo_IconAd icon = host.LoadScene(() => Add<crossPromo_IconAd>());

        // Every case has to log a warning. Waiting for it proves that the reply was dealt with, so
        // the hidden state below is not just a fetch still under way.
        Assert.True(Pump.Until(host, () => host.Logger.Contains(LogLevel.Warning, "cross-promotion")));
        host.Step();

        Assert.False(Visible(icon));
        Assert.Null(icon.model);
        Assert.Null(crosspromoHelper.allapps);
        Assert.Empty(other.Requests);
        // With no model there is no game to open, so a click must do nothing.
        icon.BannerClick();
        Assert.Empty(host.Device.OpenedAddresses);
    }

    [Fact]
    public void Games_with_unplain_package_identifiers_are_skipped_and_only_web_pictures_are_fetched()
    {
        using var host = new HeadlessHost();
        using var server = new PromoServer();
        UseServer(server);
        // The first three identifiers contain characters such as a space, an ampersand or a slash,
        // and the last entry is null. Only the fourth game remains, with a null header and an icon
        // that is not a web address.
        server.Reply(ListPath, $$"""
            [
              {"Package": "x;rm -rf ~", "HeaderImage": "", "icon": "{{server.Address}}/icon1.bmp"},
              {"Package": "com.maker.game&id=evil", "HeaderImage": "", "icon": "{{server.Address}}/icon1.bmp"},
              {"Package": "../../evil", "HeaderImage": "", "icon": "{{server.Address}}/icon1.bmp"},
              {"Package": "com.maker.good_game2", "HeaderImage": null, "icon": "file:///etc/passwd"},
              null
            ]
            """);
        // The icon is really served, so fetching it for a skipped game would succeed and show up
        // in Requests.
        server.Reply("/icon1.bmp", Pictures.Bmp(1));
        crossPromo_IconAd icon = host.LoadScene(() => Add<crossPromo_IconAd>());
        Assert.True(Pump.Until(host, () => icon.model is not null));
        // The model is there before any picture could be, so ten more frames give a wrong fetch
        // the chance to happen.
        host.Step(10);

        icon.BannerClick();

        Assert.Equal(["com.maker.good_game2"], crosspromoHelper.allapps!.Select(g => g.Package));
        // A null header comes out as an empty string, so later code need not handle null.
        Assert.Equal("", crosspromoHelper.allapps![0].HeaderImage);
        Assert.True(Visible(icon));
        Assert.Null(ShownWidth(icon.button));
        Assert.Equal([ListPath], server.Requests);
        Assert.Equal(["https://store.example.com/apps/details?id=com.maker.good_game2"], host.Device.OpenedAddresses);
        Assert.True(host.Logger.Contains(LogLevel.Warning, "package identifier is not plain was skipped"));
    }

    [Theory]
    [InlineData("huge", "picture too large")]
    [InlineData("over the decoded cap", "picture too large")]
    [InlineData("garbage", "not a picture")]
    [InlineData("oversized", "reply too large")]
    public void A_picture_that_cannot_be_used_leaves_the_button_without_one(string picture, string failure)
    {
        using var host = new HeadlessHost();
        using var server = new PromoServer();
        UseServer(server);
        server.Reply(ListPath, $$"""[{"Package": "com.maker.game1", "HeaderImage": "", "icon": "{{server.Address}}/icon.bmp"}]""");
        // The two header-only files are 54 bytes long, so their size must be judged from the width
        // and height they claim. 2049 × 2048 is one column more than 2048 × 2048, and the last
        // case is one byte over 4 MiB.
        server.Reply("/icon.bmp", picture switch
        {
            "huge" => Pictures.HeaderOnly(5000, 5000),
            "over the decoded cap" => Pictures.HeaderOnly(2049, 2048),
            "garbage" => Encoding.UTF8.GetBytes("this is not a picture at all"),
            _ => new byte[(4 << 20) + 1],
        });
        crossPromo_IconAd icon = host.LoadScene(() => Add<crossPromo_IconAd>());

        Assert.True(Pump.Until(host, () => host.Logger.Contains(LogLevel.Warning, failure)));

        Assert.Null(ShownWidth(icon.button));
        // The game itself is kept and only its picture is missing.
        Assert.Equal("com.maker.game1", icon.model!.Package);
    }

    /// <summary>
    /// Builds a list just over 1 MiB that is otherwise valid, so that size is the only reason to
    /// refuse it. The text is plain ASCII, one byte per character: 16,913 entries of 62 characters
    /// and the brackets make 1,048,610 bytes.
    /// </summary>
    private static byte[] OversizedList()
    {
        var game = "{\"Package\": \"com.maker.game1\", \"HeaderImage\": \"\", \"icon\": \"\"},";
        var list = new StringBuilder("[");
        while (list.Length <= 1 << 20) list.Append(game);
        // Each entry ends in a comma, so an empty object has to follow before the bracket to keep
        // the JSON well formed.
        list.Append("{}]");
        return Encoding.UTF8.GetBytes(list.ToString());
    }
}
