using Korval.Engine.Preferences;

namespace Korval.Desktop;

/// <summary>F12 screenshots: numbered PNGs in the user's pictures of the game (its state folder).</summary>
internal static class Screenshots
{
    public static bool TakeNext { get; set; }

    public static string NextPath()
    {
        var folder = Path.Combine(UserFolders.State(), "screenshots");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, $"korval-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
    }
}
