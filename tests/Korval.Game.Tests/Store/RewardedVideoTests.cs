/*
 * Checks that rewards are granted by the reward broadcast, not by asking for a video. A request
 * method on Videos leaves its reward pending, and Monotization.BroadcastReward then grants what is
 * pending and fetches the next video. The results are read from the saved preferences, the row of
 * video buttons and the journal of ad calls. Each StoreRun starts with 15 cash, and run.Enter
 * plays a later visit to the store on the same saved data.
 */
using Korval.Engine.Logging;
using Korval.Game.Ads;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Store;

public sealed class RewardedVideoTests
{
    [Fact]
    public void A_completed_cash_video_adds_exactly_250_once()
    {
        using var run = StoreRun.Start();
        var videos = run.Scene.Videos;

        // Step: the player asks for the cash video.
        videos.menuVideos();
        videos.ShowRewardedAd();
        Assert.Contains("ShowAd_Reward", run.Scene.Journal);

        // Step: the network reports it earned, twice (some networks do).
        Monotization.BroadcastReward();
        // The first broadcast used up the pending request, so this one adds nothing: the total is
        // 265, not 515.
        Monotization.BroadcastReward();

        Assert.Equal(15 + 250, run.Cash);
    }

    [Fact]
    public void Two_gun_requests_are_both_granted_by_one_broadcast()
    {
        using var run = StoreRun.Start();
        var videos = run.Scene.Videos;

        // No video is shown between the requests, so both are still pending when the single
        // broadcast arrives.
        videos.ak47();
        videos.sniper();
        Monotization.BroadcastReward();

        Assert.Equal((1, 1, 0), (run.Host.Prefs.GetInt("AK47"), run.Host.Prefs.GetInt("SniperRifle"), run.Host.Prefs.GetInt("MP5")));
        // Buttons stand in the order MP5, shotgun, M4, AK47, sniper, so the last two are the ones
        // hidden.
        Assert.Equal([true, true, true, false, false], run.Scene.VideoButtons.Select(b => b.ActiveSelf));
        Assert.False(run.Scene.Overlays["gun4"].ActiveSelf || run.Scene.Overlays["gun5"].ActiveSelf);
        Assert.Equal(15, run.Cash);
        Assert.False(videos.gunsVideo2 || videos.gunsVideo5);
    }

    [Fact]
    public void A_gun_video_button_stays_until_the_gun_is_granted()
    {
        using var run = StoreRun.Start();

        // Step: the M4 video is asked for but never plays; the offer is back on the next visit.
        run.Scene.Videos.m416();
        // Without a broadcast the gun's key is still 0, so the new visit offers the video again.
        run.Enter();
        Assert.True(run.Scene.VideoButtons[2].ActiveSelf);
        Assert.Equal(0, run.Host.Prefs.GetInt("M4Rifle"));

        // Step: asked for again and earned; it is gone now and on every later visit.
        run.Scene.Videos.m416();
        Monotization.BroadcastReward();
        Assert.False(run.Scene.VideoButtons[2].ActiveSelf);
        run.Enter();
        Assert.Equal([true, true, false, true, true], run.Scene.VideoButtons.Select(b => b.ActiveSelf));
        Assert.Equal(1, run.Host.Prefs.GetInt("M4Rifle"));
    }

    [Theory]
    [InlineData("mp5", "MP5", 0)]
    [InlineData("shootgun", "Shotgun", 1)]
    [InlineData("m416", "M4Rifle", 2)]
    [InlineData("ak47", "AK47", 3)]
    [InlineData("sniper", "SniperRifle", 4)]
    public void Each_gun_video_grants_its_gun_and_hides_its_own_button(string request, string gunKey, int button)
    {
        using var run = StoreRun.Start();

        // SendMessage finds the method by its name, so the request strings in the rows must match
        // the method names exactly, odd spellings included.
        run.Scene.Videos.SceneObject.SendMessage(request);
        Monotization.BroadcastReward();

        Assert.Equal(1, run.Host.Prefs.GetInt(gunKey));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i != button), run.Scene.VideoButtons.Select(b => b.ActiveSelf));
    }

    [Fact]
    public void A_broadcast_with_nothing_pending_only_fetches_the_next_video()
    {
        using var run = StoreRun.Start();
        run.Scene.Videos.levelsVideos();
        // Drops the entries made by the request, so the exact comparison below covers the
        // broadcast alone.
        run.Scene.Journal.Clear();

        Monotization.BroadcastReward();

        Assert.Equal(["LoadAd_Rewards"], run.Scene.Journal);
        Assert.True(run.Host.Logger.Contains(LogLevel.Debug, "The ad was successfully shown."));
        Assert.Equal(15, run.Cash);
        Assert.All(run.Scene.VideoButtons, b => Assert.True(b.ActiveSelf));
    }
}
