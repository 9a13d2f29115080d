using Korval.Engine.Core;
using Korval.Engine.Preferences;

namespace Korval.Game.Campaign;

/// <summary>
/// A level asked for from outside the game's own flow (the desktop's --level option). While it
/// is set, the gameplay controller plays that level in testing mode and leaves the saved
/// "SelectedLevel" alone, so trying a level never moves the player's progress.
/// </summary>
public static class LevelLaunch
{
    [ProcessWide] private static int? _level;

    /// <summary>The level to play directly, or null to play the stored one.</summary>
    public static int? Level
    {
        get => _level;
        set => _level = value is < 0 ? throw new ArgumentOutOfRangeException(nameof(value), value, "level numbers start at 0") : value;
    }

    /// <summary>The level a gameplay scene loaded now plays: the one asked for, else the stored one.</summary>
    public static int Played => _level ?? Prefs.GetInt(SavedKeys.SelectedLevel);

    /// <summary>
    /// The level a gameplay scene of <paramref name="levelCount"/> levels plays: as <see cref="Played"/>,
    /// except that a stored number naming no level means level 0, as the gameplay controller plays it.
    /// </summary>
    public static int PlayedOf(int levelCount) => _level ?? (Names(Played, levelCount) ? Played : 0);

    /// <summary>Whether <paramref name="level"/> is one of <paramref name="levelCount"/> levels.</summary>
    public static bool Names(int level, int levelCount) => level >= 0 && level < levelCount;
}
