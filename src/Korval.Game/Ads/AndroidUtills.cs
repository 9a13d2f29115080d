using Korval.Engine.Logging;

namespace Korval.Game.Ads;

/// <summary>The device message hook of the rewarded Facebook adapter; the desktop shows nothing.</summary>
public static class AndroidUtills
{
    /// <summary>Takes a message for the device; here it only becomes a trace line.</summary>
    public static void ShowMessage(string message) => Log.Debug($"device message: {message}");
}
