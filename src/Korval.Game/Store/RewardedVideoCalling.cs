#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Preferences;
using Korval.Game.Ads;

namespace Korval.Game.Store;

/// <summary>
/// Rewarded videos of the main menu: 250 cash, or one of five guns. A button records what the
/// player asked for and requests a video; when a network reports the video earned, the ad facade
/// sends "HandleShowResult" to the "AdsController" object this component sits on, and every
/// pending request is granted at once. A gun's video button goes only once the gun was granted,
/// so a video that never played leaves the offer in place.
/// </summary>
public sealed class RewardedVideoCalling : Behaviour
{
    /// <summary>Cash a watched menu video pays.</summary>
    public const int CashReward = 250;

    // Gun numbers 1 MP5, 2 AK47, 3 M4 rifle, 4 shotgun, 5 sniper rifle; each with its button
    // among rewardBtn and the store operation that unlocks it, granted in gun order.
    private static readonly GunOffer[] _offers =
    [
        new(1, 0, store => store.mp5()),
        new(2, 3, store => store.ak47()),
        new(3, 2, store => store.m4rifle()),
        new(4, 1, store => store.shotgun()),
        new(5, 4, store => store.sniperrifle()),
    ];

    /// <summary>A cash video is pending.</summary>
    public bool menuVideo;

    /// <summary>A level-screen video is pending; nothing is granted for it.</summary>
    public bool levelsVideo;

    /// <summary>The store that unlocks granted guns.</summary>
    public StoreUIManager? mStoreUIManager;

    /// <summary>The five gun video buttons: MP5, shotgun, M4 rifle, AK47, sniper rifle.</summary>
    public SceneObject[] rewardBtn = [];

    private readonly bool[] _pending = new bool[_offers.Length];

    public bool gunsVideo1 => _pending[0];
    public bool gunsVideo2 => _pending[1];
    public bool gunsVideo3 => _pending[2];
    public bool gunsVideo4 => _pending[3];
    public bool gunsVideo5 => _pending[4];

    public void mp5() => _pending[0] = true;

    public void ak47() => _pending[1] = true;

    public void m416() => _pending[2] = true;

    public void shootgun() => _pending[3] = true;

    public void sniper() => _pending[4] = true;

    public void menuVideos() => menuVideo = true;

    public void levelsVideos() => levelsVideo = true;

    public void ShowRewardedAd() => Monotization.ShowRewardAds();

    /// <summary>A video was earned: fetch the next one and grant everything pending, whichever button started the video.</summary>
    public void HandleShowResult()
    {
        Monotization.LoadRewardAds();
        Log.Debug("The ad was successfully shown.");
        if (menuVideo)
        {
            Prefs.SetInt(SavedKeys.TotalCash, Prefs.GetInt(SavedKeys.TotalCash) + CashReward);
            menuVideo = false;
        }
        for (var i = 0; i < _offers.Length; i++)
        {
            if (!_pending[i]) continue;
            _pending[i] = false;
            var offer = _offers[i];
            offer.Unlock(mStoreUIManager!);
            Prefs.SetInt(SavedKeys.RewardGun(offer.Gun), 1);
            rewardBtn[offer.Button].SetActive(false);
        }
    }

    /// <summary>Hides the video buttons of guns already granted by a video.</summary>
    public void lockBtnDisable()
    {
        foreach (var offer in _offers)
            if (Prefs.GetInt(SavedKeys.RewardGun(offer.Gun)) == 1) rewardBtn[offer.Button].SetActive(false);
    }

    protected override void Start() => lockBtnDisable();

    private sealed record GunOffer(int Gun, int Button, Action<StoreUIManager> Unlock);
}
