#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Preferences;

namespace Korval.Game.Store;

/// <summary>
/// The video-task panel's counter: when the panel starts it creates the saved "AdsCounter" at 0
/// if it is missing and reads it. Nothing counts videos into it yet, so it stays 0.
/// </summary>
public sealed class VideoTasks : Behaviour
{
    /// <summary>The saved counter as read when the panel started.</summary>
    public int counter;

    /// <summary>A video task's button; no task is defined, so it does nothing.</summary>
    public void WatchVideo() { }

    protected override void Start()
    {
        if (!Prefs.HasKey(SavedKeys.AdsCounter)) Prefs.SetInt(SavedKeys.AdsCounter, 0);
        counter = Prefs.GetInt(SavedKeys.AdsCounter);
    }
}
