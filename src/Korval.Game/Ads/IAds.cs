#pragma warning disable IDE1006
namespace Korval.Game.Ads;

/// <summary>One ad network as the mediation sees it.</summary>
public interface IAds
{
    /// <summary>Initialises the network's SDK for this adapter.</summary>
    void ini();

    /// <summary>Asks the network for an ad if none is ready.</summary>
    void LoadAds();

    /// <summary>Shows the ready ad.</summary>
    void ShowAds();

    /// <summary>Whether an ad (for rewarded adapters: a video) is ready to show now.</summary>
    bool IsAviableIntersitial();
}
