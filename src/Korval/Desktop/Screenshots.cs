using Korval.Engine.Preferences;

namespace Korval.Desktop;

/// <summary>F12 screenshots: time-stamped PNGs in the game's state folder.</summary>
internal static class Screenshots
{
    public static string NextPath()
    {
        var folder = Path.Combine(UserFolders.State(), "screenshots");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, $"korval-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
    }
}
