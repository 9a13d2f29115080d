using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Game.Ads;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Tests.Ads;

/// <summary>Ad scenes for tests: a controller object with a reward counter, networks that answer at once.</summary>
internal static class AdFixture
{
    public static SimulatedNetwork[] AllNetworks =>
        [FacebookSdk.Current, ChartBoostSdk.Current, EngineAdsSdk.Current, AppLovinSdk.Current, IronSourceSdk.Current];

    /// <summary>Every network answers in the frame after a request; only <paramref name="filled"/> ones have ads.</summary>
    public static void Fill(params SimulatedNetwork[] filled)
    {
        foreach (var network in AllNetworks)
            network.Settings = new AdNetworkSettings { LatencySeconds = 0f, FillRate = filled.Contains(network) ? 1.0 : 0.0 };
    }

    /// <summary>An "AdsController" object with the controller and a reward counter beside it.</summary>
    public static AdsController Controller(out RewardCounter rewards)
    {
        var obj = new SceneObject(Monotization.AdsControllerName);
        rewards = obj.AddComponent<RewardCounter>();
        return obj.AddComponent<AdsController>();
    }

    /// <summary>Loads a fresh scene with a controller and runs its Start.</summary>
    public static AdsController StartController(HeadlessHost host)
    {
        AdsController controller = host.LoadScene(() => Controller(out _));
        host.Step();
        return controller;
    }

    /// <summary>The name of the topmost full-screen ad's object ("Facebook ad", ...), or null when none is up.</summary>
    public static string? OpenAd() => SceneObject.FindAll<FullScreenAdOverlay>().LastOrDefault()?.Name;
}

/// <summary>Stands in for the reward handler beside the controller: counts reward broadcasts, and can reload as it does.</summary>
internal sealed class RewardCounter : Behaviour
{
    public int Count { get; private set; }

    public bool ReloadOnReward { get; set; }

    public void HandleShowResult()
    {
        Count++;
        if (ReloadOnReward) Monotization.LoadRewardAds();
    }
}

/// <summary>Writes down every facade message it receives.</summary>
internal sealed class MessageJournal : Behaviour
{
    public List<string> Heard { get; } = [];

    public void LoadAd() => Heard.Add("LoadAd");
    public void LoadAd_Rewards() => Heard.Add("LoadAd_Rewards");
    public void ShowAd() => Heard.Add("ShowAd");
    public void ShowAdNonFB() => Heard.Add("ShowAdNonFB");
    public void ShowAd_Reward() => Heard.Add("ShowAd_Reward");
    public void showBanner() => Heard.Add("showBanner");
    public void hideBanner() => Heard.Add("hideBanner");
    public void HandleShowResult() => Heard.Add("HandleShowResult");
}
