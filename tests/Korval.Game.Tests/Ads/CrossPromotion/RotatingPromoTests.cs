/*
 * Runs the rotating cross-promotion components in a headless host against a local PromoServer,
 * checking which game is on display, which picture its button shows and what a tap opens. A test
 * points the component at the server, sets the replies, loads a scene and then pumps frames until
 * a condition holds, because replies take real time while rotation follows the host's clock. The
 * list of games and the counter that picks the next one are static members of crosspromoHelper, so
 * components share them across scenes. Model checks use the package name; picture checks use the
 * width, which differs from game to game.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Game.Ads.CrossPromotion;
using static Korval.Game.Tests.Ads.CrossPromotion.PromoScene;

namespace Korval.Game.Tests.Ads.CrossPromotion;

public sealed class RotatingPromoTests
{
    /// <summary>
    /// The counter is already 2 when the model can first be seen: game1 and then game2 have been
    /// taken, and the second is on display. That is why the sequence starts at 2 and why the icons
    /// of both games are requested.
    /// </summary>
    [Fact]
    public void Three_games_rotate_one_two_three_one_every_seven_seconds_from_one_icon_button()
    {
        using var host = new HeadlessHost();
        using var server = new PromoServer();
        UseServer(server);
        ServeGames(server, 3);
        crossPromo_IconAd icon = host.LoadScene(() => Add<crossPromo_IconAd>());

        // Waits for the model only. The picture has its own request and may come later, so its
        // width is pumped for separately further down.
        Assert.True(Pump.Until(host, () => icon.model is not null));
        Assert.Equal("com.maker.game2", icon.model!.Package);
        Assert.Equal(2, crosspromoHelper.counter);
        Assert.True(Visible(icon));
        var shown = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Just before and just after each rotation at 7, 14, 21 and 28 s.
            host.Advance(crosspromoHelper.swipedelay - (i == 0 ? 0.1 : 0.2));
            // With a swipedelay of 7 the first pass samples at 6.9 and 7.1 s. Later passes start
            // 0.1 s past a rotation, so they advance 6.8 s to reach 13.9 and then 14.1 s. The last
            // character of the package is the game's number.
            shown.Add(icon.model.Package[^1..]);
            host.Advance(0.2);
            shown.Add(icon.model.Package[^1..]);
        }

        // Read in pairs, before and after each rotation: 2 to 3, 3 to 1, 1 to 2, 2 to 3. The equal
        // neighbours between pairs show that nothing changes in the middle of an interval.
        Assert.Equal(["2", "3", "3", "1", "1", "2", "2", "3"], shown);
        Assert.True(Pump.Until(host, () => ShownWidth(icon.button) == 3));
        Assert.True(server.WasRequested("/icon1.bmp") && server.WasRequested("/icon2.bmp"));
        Assert.Single(server.Requests, ListPath);
    }

    /// <summary>
    /// The first component moves the counter to 2. In the next scene the icon takes positions 2 and
    /// 3 and the panel 4 and 5; modulo three games, position 3 is game1 and position 5 is game3,
    /// which leaves the counter at 6. Adding the panel before the icon would swap the two results.
    /// </summary>
    [Fact]
    public void Components_started_after_the_list_arrived_share_the_counter_without_asking_the_server()
    {
        using var host = new HeadlessHost();
        using var server = new PromoServer();
        UseServer(server);
        ServeGames(server, 3);
        crossPromo_IconAd first = host.LoadScene(() => Add<crossPromo_IconAd>());
        Assert.True(Pump.Until(host, () => first.model is not null));
        crossPromo_pannel panel = null!;

        crossPromo_IconAd icon = host.LoadScene(() =>
        {
            crossPromo_IconAd icon = Add<crossPromo_IconAd>("Icon");
            panel = Add<crossPromo_pannel>("Panel");
            return icon;
        });
        host.Step();

        Assert.Equal("com.maker.game1", icon.model!.Package);
        Assert.Equal("com.maker.game3", panel.model!.Package);
        Assert.Equal(6, crosspromoHelper.counter);
        // Widths tell the pictures apart: the icon component shows game1's picture, 1 wide, and
        // the panel shows a different picture of game3, 13 wide.
        Assert.True(Pump.Until(host, () => ShownWidth(panel.button) == 13 && ShownWidth(icon.button) == 1));
        Assert.Single(server.Requests, ListPath);
    }

    [Fact]
    public void An_empty_list_shows_nothing_and_takes_no_game()
    {
        using var host = new HeadlessHost();
        using var server = new PromoServer();
        UseServer(server);
        server.Reply(ListPath, "[]");
        crossPromo_pannel panel = host.LoadScene(() => Add<crossPromo_pannel>());

        // An arrived but empty list is not null, so this wait ends only once the reply has been
        // read. Checking earlier would pass without testing anything, since the component is
        // hidden and has no model until then too.
        Assert.True(Pump.Until(host, () => crosspromoHelper.allapps is not null));

        Assert.Empty(crosspromoHelper.allapps!);
        Assert.False(Visible(panel));
        Assert.Null(panel.model);
        Assert.Equal(0, crosspromoHelper.counter);
    }

    // Hours of rotation hold one picture: each one replaced is retired, so the renderer lets
    // its GPU copy go at once, and only the one on display is kept.
    [Fact]
    public void Every_picture_a_rotation_replaces_is_retired_and_only_the_one_on_display_is_kept()
    {
        using var host = new HeadlessHost();
        // The flag and the queue of retired textures are static, so the test sets the one and
        // empties the other before it makes textures of its own.
        Texture.RetiredAreTaken = true;
        while (Texture.TryTakeRetired(out _)) { }
        using var server = new PromoServer();
        UseServer(server);
        ServeGames(server, 3);
        crossPromo_IconAd icon = host.LoadScene(() => Add<crossPromo_IconAd>());
        var shown = new List<Texture>();
        for (var rotation = 0; rotation < 30; rotation++)
        {
            // The first pass accepts any picture; later passes need a texture other than the last
            // one recorded, so a picture that has not been replaced yet is not counted twice. The
            // message names the rotation that timed out.
            Assert.True(Pump.Until(host, () => Shown(icon) is { } t && (shown.Count == 0 || t != shown[^1])), $"rotation {rotation}");
            shown.Add(Shown(icon)!);
            host.Advance(crosspromoHelper.swipedelay);
        }
        var retired = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        while (Texture.TryTakeRetired(out var texture)) retired.Add(texture);

        // Three games shown over 30 rotations still give 30 different textures, so a game that
        // comes round again gets a new one. The first 29 must therefore be retired, and the 30th
        // must not.
        Assert.Equal(30, shown.Distinct().Count());
        Assert.All(shown.Take(shown.Count - 1), texture => Assert.Contains(texture, retired));
        Assert.DoesNotContain(shown[^1], retired);
        Assert.Same(shown[^1], Shown(icon));

        // The queue was emptied above, so the first texture taken after the destruction has to be
        // the one that was on display.
        SceneObject.Destroy(icon.SceneObject);
        host.Step();
        Assert.True(Texture.TryTakeRetired(out var last) && last == shown[^1]);
    }

    /// <summary>
    /// The 1200 by 600 picture keeps its 2:1 shape: its width is brought down to UnknownDisplaySize
    /// and its height to half of that.
    /// </summary>
    [Fact]
    public void A_picture_larger_than_its_display_is_scaled_down_before_it_becomes_a_texture()
    {
        using var host = new HeadlessHost();
        using var server = new PromoServer();
        UseServer(server);
        server.Reply(ListPath, $$"""[{"Package": "com.maker.game1", "HeaderImage": "", "icon": "{{server.Address}}/icon.bmp"}]""");
        server.Reply("/icon.bmp", Pictures.Bmp(1200, 600));
        crossPromo_IconAd icon = host.LoadScene(() => Add<crossPromo_IconAd>());

        Assert.True(Pump.Until(host, () => Shown(icon) is not null));

        // The test button is never laid out, so the picture fits the box for an unknown size.
        Assert.Equal((CrossPromoComponent.UnknownDisplaySize, CrossPromoComponent.UnknownDisplaySize / 2), (Shown(icon)!.Width, Shown(icon)!.Height));
    }

    /// <summary>
    /// Gives null while any link from the button to the texture is missing, so tests can poll it
    /// before the first picture has arrived.
    /// </summary>
    private static Texture? Shown(crossPromo_IconAd icon) => icon.button?.GetComponent<Image>()?.Sprite?.Texture;

    [Fact]
    public void A_slow_picture_of_a_game_that_has_rotated_away_does_not_replace_the_current_one()
    {
        using var host = new HeadlessHost();
        using var server = new PromoServer();
        UseServer(server);
        ServeGames(server, 2);
        var release = new TaskCompletionSource();
        // The reply for game1's icon waits for this task. Game1 is taken first and game2 right
        // after it, so the held picture belongs to a game that has already left the display.
        server.Hold("/icon1.bmp", Pictures.Bmp(1), release.Task);
        crossPromo_IconAd icon = host.LoadScene(() => Add<crossPromo_IconAd>());
        Assert.True(Pump.Until(host, () => ShownWidth(icon.button) == 2));

        release.SetResult();
        // Waits for the log line because the display should not change. Without that proof that
        // the late picture was handled, the checks below could pass before it arrived. Had it been
        // applied, the width would be 1.
        Assert.True(Pump.Until(host, () => host.Logger.Contains(LogLevel.Debug, "a picture arrived for a game no longer on display")));

        Assert.Equal(2, ShownWidth(icon.button));
        Assert.Equal("com.maker.game2", icon.model!.Package);
    }

    [Fact]
    public void A_tap_opens_the_store_page_of_the_game_on_display()
    {
        using var host = new HeadlessHost();
        using var server = new PromoServer();
        UseServer(server);
        ServeGames(server, 2);
        crossPromo_IconAd icon = host.LoadScene(() => Add<crossPromo_IconAd>());
        // No frame has been pumped for the list yet, so there is no model and the tap must open
        // nothing.
        icon.BannerClick();
        Assert.Empty(host.Device.OpenedAddresses);
        Assert.True(Pump.Until(host, () => icon.model is not null));

        icon.BannerClick();

        Assert.Equal(["https://store.example.com/apps/details?id=com.maker.game2"], host.Device.OpenedAddresses);
        Assert.True(host.Logger.Contains(LogLevel.Debug, "clicks"));
    }

    /// <summary>
    /// Visibility depends on having a game, not on its contents: with empty picture addresses and
    /// an empty package the panel still appears, and only the tap has no effect.
    /// </summary>
    [Fact]
    public void A_game_with_an_empty_package_is_shown_but_its_tap_opens_nothing()
    {
        using var host = new HeadlessHost();
        using var server = new PromoServer();
        UseServer(server);
        server.Reply(ListPath, "[{\"Package\":\"\",\"HeaderImage\":\"\",\"icon\":\"\"}]");
        crossPromo_pannel panel = host.LoadScene(() => Add<crossPromo_pannel>());
        Assert.True(Pump.Until(host, () => panel.model is not null));

        panel.BannerClick();

        Assert.True(Visible(panel));
        Assert.Empty(host.Device.OpenedAddresses);
    }

    /// <summary>
    /// UseServer is left out on purpose, which leaves the component without an address. It must log
    /// that the feature is off and stay hidden.
    /// </summary>
    [Fact]
    public void Without_a_server_address_nothing_is_requested_and_the_component_stays_hidden()
    {
        using var host = new HeadlessHost();
        crossPromo_IconAd icon = host.LoadScene(() => Add<crossPromo_IconAd>());

        host.Step(3);

        Assert.False(Visible(icon));
        Assert.True(host.Logger.Contains(LogLevel.Debug, "cross-promotion is off"));
    }

    [Fact]
    public void Close_removes_the_component_s_object()
    {
        using var host = new HeadlessHost();
        crossPromo_IconAd icon = host.LoadScene(() => Add<crossPromo_IconAd>());

        icon.close();
        // The destruction is checked after one more frame, as in the texture test above.
        host.Step();

        Assert.True(icon.SceneObject.IsDestroyed);
        Assert.Null(SceneObject.Find("Promo"));
    }
}
