using Korval.Engine.Core;

namespace Korval.Game.Tests.Fixtures;

/// <summary>Stands in for the ad system on a receiver object: writes each message it hears into a shared journal.</summary>
internal sealed class AdsReceiver : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public void LoadAd() => Journal.Add(nameof(LoadAd));
    public void LoadAd_Rewards() => Journal.Add(nameof(LoadAd_Rewards));
    public void ShowAd() => Journal.Add(nameof(ShowAd));
    public void ShowAdNonFB() => Journal.Add(nameof(ShowAdNonFB));
    public void ShowAd_Reward() => Journal.Add(nameof(ShowAd_Reward));
    public void showBanner() => Journal.Add(nameof(showBanner));
    public void hideBanner() => Journal.Add(nameof(hideBanner));

    /// <summary>A receiver object named <paramref name="name"/> writing into <paramref name="journal"/>.</summary>
    public static AdsReceiver Place(string name, List<string> journal)
    {
        var receiver = new SceneObject(name).AddComponent<AdsReceiver>();
        receiver.Journal = journal;
        return receiver;
    }
}
