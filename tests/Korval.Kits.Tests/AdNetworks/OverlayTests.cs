/*
 * Checks the ads drawn on screen: full-screen cards and videos that hold game time, and the banner
 * strip. An ad is shown through its network, then closed by code, by a simulated tap or by
 * destroying its object, and the tests read Clock to see whether time is held. The hold is
 * separate from Clock.TimeScale, so the game's own pace survives an ad. Real time goes on under a
 * hold, which is what lets the close countdown finish.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.UI;
using Korval.Kits.AdNetworks;

namespace Korval.Kits.Tests.AdNetworks;

public sealed class OverlayTests
{
    [Fact]
    public void An_interstitial_stops_game_time_and_gives_it_back_at_the_games_own_pace_when_closed()
    {
        using var host = new HeadlessHost();
        Clock.TimeScale = 0.5f;
        var card = ShowAppLovinCard(host);
        var shown = Clock.Time;

        // Too early: before the close delay has passed, Close is ignored and the card stays open.
        card.Close();
        Assert.False(card.IsClosed);
        host.Advance(InterstitialOverlay.CloseDelaySeconds + 0.1);
        Assert.True(card.CanClose);
        // The host ran for the whole close delay, yet game time has not moved since the card
        // appeared.
        Assert.Equal(shown, Clock.Time);
        card.Close();
        host.Step();
        var closed = Clock.Time;
        host.Advance(1.0);

        Assert.Equal(0.5f, Clock.TimeScale);
        // One real second at a pace of 0.5 gives half a second of game time, compared to two
        // decimals.
        Assert.Equal(0.5f, Clock.Time - closed, 2);
        Assert.Null(SceneObject.FindFirst<InterstitialOverlay>());
    }

    [Fact]
    public void A_game_that_pauses_itself_while_an_ad_shows_stays_paused_after_the_ad()
    {
        using var host = new HeadlessHost();
        var card = ShowAppLovinCard(host);
        // The game sets its own scale while the ad holds time; closing the ad must lift the hold
        // without putting the old scale back.
        Clock.TimeScale = 0f;
        host.Advance(InterstitialOverlay.CloseDelaySeconds + 0.1);

        card.Close();
        host.Step();

        Assert.Equal(0f, Clock.TimeScale);
        Assert.False(Clock.IsHeld);
    }

    [Fact]
    public void Game_time_stays_stopped_until_the_last_of_two_stacked_ads_closes()
    {
        using var host = new HeadlessHost();
        var first = ShowAppLovinCard(host);
        var second = ShowAppLovinCard(host);
        host.Advance(InterstitialOverlay.CloseDelaySeconds + 0.1);

        first.Close();
        // The second card still holds time, so closing the first must not release it.
        Assert.True(Clock.IsHeld);
        second.Close();

        Assert.False(Clock.IsHeld);
    }

    [Fact]
    public void A_removed_ad_gives_game_time_back_even_when_nobody_closed_it()
    {
        using var host = new HeadlessHost();
        var card = ShowAppLovinCard(host);

        // Destroyed without Close, so the hold has to be given up when the object goes, or the
        // game would stay frozen.
        SceneObject.Destroy(card.SceneObject);
        host.Step();

        Assert.False(Clock.IsHeld);
    }

    [Fact]
    public void The_close_button_appears_after_the_countdown_and_a_tap_on_it_closes_the_card()
    {
        using var host = new HeadlessHost();
        var card = ShowAppLovinCard(host);
        Assert.False(card.CloseButton.SceneObject.ActiveSelf);
        host.Advance(InterstitialOverlay.CloseDelaySeconds + 0.1);
        Assert.True(card.CloseButton.SceneObject.ActiveSelf);

        Tap(host, card.CloseButton.ScreenRect);

        Assert.True(card.IsClosed);
    }

    [Theory]
    [InlineData(5.0, ShowResult.Skipped)]
    [InlineData(RewardedVideoOverlay.LengthSeconds + 0.1, ShowResult.Finished)]
    public void A_video_closed_before_its_end_is_skipped_and_one_watched_through_is_finished(double watched, ShowResult expected)
    {
        using var host = new HeadlessHost();
        var network = EngineAdsSdk.Current;
        network.Settings = Networks.Instant(filled: true);
        // Called for its effect: asking about a placement starts its fetch, and the step below
        // delivers the ad.
        network.IsReady("rewardedVideo");
        host.Step();
        var results = new List<ShowResult>();
        network.Show("rewardedVideo", results.Add);
        var video = SceneObject.FindFirst<RewardedVideoOverlay>()!;

        host.Advance(watched);
        // Even a video that has run to its end reports nothing until it is closed; the result then
        // comes during Close.
        Assert.Empty(results);
        video.Close();

        Assert.Equal([expected], results);
    }

    [Fact]
    public void A_full_screen_ad_stays_up_through_a_scene_load()
    {
        using var host = new HeadlessHost();
        ShowAppLovinCard(host);

        // The new scene replaces the old one's objects, but the card must outlive them and keep
        // its hold on time.
        host.LoadScene(() => new SceneObject("next level"));
        host.Step();

        Assert.NotNull(SceneObject.FindFirst<InterstitialOverlay>());
        Assert.True(Clock.IsHeld);
    }

    [Fact]
    public void A_banner_is_a_strip_along_the_bottom_that_answers_taps_and_goes_when_released()
    {
        using var host = new HeadlessHost();
        var network = FacebookSdk.Current;
        network.Settings = Networks.Instant(filled: true);
        network.Initialize();
        var view = new FacebookAdView("placement", AdSize.BannerHeight50, new SceneObject("banner"));
        var clicks = 0;
        view.Clicked += () => clicks++;
        view.Load();
        host.Step();

        Assert.True(view.Show(AdPosition.Bottom));
        host.Step();
        var strip = SceneObject.FindFirst<BannerStrip>()!.SceneObject.GetComponentInChildren<Button>()!;
        // The rectangle's bottom edge equals the screen height, so screen y grows downwards.
        Assert.Equal(host.Input.ScreenHeight, strip.ScreenRect.Bottom, 3);
        Assert.Equal(host.Input.ScreenWidth, strip.ScreenRect.Width, 3);
        Tap(host, strip.ScreenRect);
        view.Release();
        host.Step();

        Assert.Equal(1, clicks);
        Assert.Null(SceneObject.FindFirst<BannerStrip>());
        Assert.False(Clock.IsHeld);
    }

    /// <summary>
    /// Puts a filled AppLovin card on screen and returns it. The first step delivers the preloaded
    /// ad and the second lets the card run a frame. Calling it again stacks another card on the
    /// first.
    /// </summary>
    private static InterstitialOverlay ShowAppLovinCard(HeadlessHost host)
    {
        var network = AppLovinSdk.Current;
        network.Settings = Networks.Instant(filled: true);
        network.Initialize();
        network.PreloadInterstitial();
        host.Step();
        network.ShowInterstitial();
        host.Step();
        // With stacked cards there are several overlays, and the last one found is taken as the
        // new card.
        return SceneObject.FindAll<InterstitialOverlay>().Last();
    }

    /// <summary>
    /// Plays a tap on the centre of the rectangle as two frames, one with the touch beginning and
    /// one with it ending. The list is cleared after each frame so that the next does not see the
    /// old touch again.
    /// </summary>
    private static void Tap(HeadlessHost host, Rect rect)
    {
        var at = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended })
        {
            host.Input.Touches.Add(new Touch(0, phase, at, Vector2.Zero));
            host.Step();
            host.Input.Touches.Clear();
        }
    }
}
