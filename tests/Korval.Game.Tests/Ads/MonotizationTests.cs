/*
 * Checks that each static request on Monotization becomes the right messages to the right scene
 * object, found by its name. MessageJournal components stand in for the ads and banner controllers
 * and record what they hear. The remaining tests cover the two ways a request can fail: no object
 * with that name, or an object that has no handler for the message.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Game.Ads;

namespace Korval.Game.Tests.Ads;

public sealed class MonotizationTests
{
    /// <summary>
    /// Each row holds the method to call, the object that should hear it and the messages in order.
    /// LoadAds is the row with two messages: the interstitial load comes first, then the rewarded
    /// one.
    /// </summary>
    public static TheoryData<string, string, string[]> Requests => new()
    {
        { nameof(Monotization.LoadAds), Monotization.AdsControllerName, ["LoadAd", "LoadAd_Rewards"] },
        { nameof(Monotization.LoadRewardAds), Monotization.AdsControllerName, ["LoadAd_Rewards"] },
        { nameof(Monotization.ShowAds), Monotization.AdsControllerName, ["ShowAd"] },
        { nameof(Monotization.ShowAdsNonFB), Monotization.AdsControllerName, ["ShowAdNonFB"] },
        { nameof(Monotization.ShowRewardAds), Monotization.AdsControllerName, ["ShowAd_Reward"] },
        { nameof(Monotization.BroadcastReward), Monotization.AdsControllerName, ["HandleShowResult"] },
        { nameof(Monotization.ShowBannerAd), Monotization.BannerControllerName, ["showBanner"] },
        { nameof(Monotization.HideBannerAd), Monotization.BannerControllerName, ["hideBanner"] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_reaches_only_its_receiver_with_its_messages_in_order(string operation, string receiver, string[] expected)
    {
        using var host = new HeadlessHost();
        // Both receivers exist in every case, so a message sent to the wrong one is recorded and
        // fails the second check instead of being lost.
        var (ads, banner) = host.LoadScene(() =>
        {
            MessageJournal ads = new SceneObject(Monotization.AdsControllerName).AddComponent<MessageJournal>();
            MessageJournal banner = new SceneObject(Monotization.BannerControllerName).AddComponent<MessageJournal>();
            return (ads, banner);
        });

        // No frame is stepped between the call and the checks, so the messages have to be
        // delivered within the call itself.
        Call(operation);

        Assert.Equal(expected, (receiver == Monotization.AdsControllerName ? ads : banner).Heard);
        Assert.Empty((receiver == Monotization.AdsControllerName ? banner : ads).Heard);
    }

    /// <summary>
    /// Requests are not merged: a second ShowAds straight after the first sends its own message.
    /// </summary>
    [Fact]
    public void Two_show_requests_send_two_messages()
    {
        using var host = new HeadlessHost();
        MessageJournal ads = host.LoadScene(() => new SceneObject(Monotization.AdsControllerName).AddComponent<MessageJournal>());

        Monotization.ShowAds();
        Monotization.ShowAds();

        Assert.Equal(["ShowAd", "ShowAd"], ads.Heard);
    }

    [Theory]
    [InlineData(nameof(Monotization.ShowRewardAds), "ShowRewardAds")]
    [InlineData(nameof(Monotization.ShowBannerAd), "Banner - Show")]
    [InlineData(nameof(Monotization.HideBannerAd), "Banner - Hide")]
    public void A_request_without_a_receiver_writes_its_trace_line_and_is_dropped(string operation, string line)
    {
        using var host = new HeadlessHost();
        // The scene holds only an unrelated object, so the lookup by name finds no receiver. The
        // trace line must still be written, followed by a warning instead of an exception.
        host.LoadScene(() => new SceneObject("Player"));

        Call(operation);

        Assert.True(host.Logger.Contains(LogLevel.Debug, line));
        Assert.True(host.Logger.Contains(LogLevel.Warning, "dropped"));
    }

    /// <summary>
    /// Here the object is found, so the request is not dropped. The missing HandleShowResult is
    /// reported as an error, a different outcome from the warning for a missing object.
    /// </summary>
    [Fact]
    public void A_reward_to_a_controller_without_a_reward_handler_is_reported_as_unanswered()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => new SceneObject(Monotization.AdsControllerName).AddComponent<AdsController>());

        Monotization.BroadcastReward();

        Assert.True(host.Logger.Contains(LogLevel.Error, "'HandleShowResult' sent to 'AdsController' has no receiver"));
    }

    /// <summary>
    /// Finds the public method by name and calls it with no target and no arguments, so it works
    /// only for static methods without parameters. The rows use nameof, which makes a renamed
    /// method fail at compile time rather than here.
    /// </summary>
    private static void Call(string operation) => typeof(Monotization).GetMethod(operation)!.Invoke(null, null);
}
