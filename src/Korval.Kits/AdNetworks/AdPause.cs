using Korval.Engine.Core;

namespace Korval.Kits.AdNetworks;

/// <summary>
/// Stops game time while any full-screen ad is up. Ads can stack (two show requests in a row
/// open two), so the time scale is saved when the first opens and put back only when the last
/// closes; otherwise the first to close would restart the game under the second.
/// </summary>
internal static class AdPause
{
    [ProcessWide] private static int _open;
    [ProcessWide] private static float _savedTimeScale;

    public static void Begin()
    {
        if (_open++ == 0) _savedTimeScale = Clock.TimeScale;
        Clock.TimeScale = 0f;
    }

    public static void End()
    {
        if (_open == 0) return;
        if (--_open == 0) Clock.TimeScale = _savedTimeScale;
    }
}
