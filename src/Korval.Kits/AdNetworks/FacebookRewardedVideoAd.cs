using Korval.Engine.Core;

namespace Korval.Kits.AdNetworks;

/// <summary>
/// A Facebook rewarded video. Once shown it logs an impression at once; a video played to
/// its end is validated by the network's server, one closed early is not; closing it reports
/// closed, and the video's screen going away reports the activity destroyed.
/// </summary>
public sealed class FacebookRewardedVideoAd(string placementId, SceneObject boundObject) : FacebookAd(placementId, boundObject)
{
    /// <summary>The network's server confirmed the reward.</summary>
    public event Action? RewardValidated;

    /// <summary>The server did not confirm a reward (the video was closed before its end).</summary>
    public event Action? RewardNotValidated;

    /// <summary>The video started and its impression was counted.</summary>
    public event Action? ImpressionLogged;

    /// <summary>The player closed the video.</summary>
    public event Action? Closed;

    /// <summary>The video's screen went away.</summary>
    public event Action? ActivityDestroyed;

    /// <summary>Whether a loaded video waits to be shown.</summary>
    public bool IsValid() => !IsReleased && Slot.IsReady;

    /// <summary>Plays the loaded video; false when it is not loaded, already shown or released.</summary>
    public bool Show()
    {
        if (IsReleased) return false;
        var callbacks = new VideoCallbacks(
            Completed: () => Raise(RewardValidated),
            Closed: finished =>
            {
                if (!finished) Raise(RewardNotValidated);
                Raise(Closed);
            },
            Gone: () => Raise(ActivityDestroyed));
        if (!FacebookSdk.Current.ShowVideo(Slot, callbacks)) return false;
        Raise(ImpressionLogged);
        return true;
    }
}
