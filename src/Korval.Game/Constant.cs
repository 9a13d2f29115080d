using Korval.Engine.Preferences;

namespace Korval.Game;

/// <summary>
/// The two sound switches. Both keys have inverted sense (0 or absent is on, anything else off),
/// so a fresh install plays everything. They are read at every call: the settings panel flips
/// them while sounds play.
/// </summary>
public static class Constant
{
    /// <summary>Whether interface sounds (clicks, the reward sound) play.</summary>
    public static bool IsSoundOn() => Prefs.GetInt(SavedKeys.IsSoundOn) == 0;

    /// <summary>Whether music, the level-result jingles and the cash and checkpoint sounds play.</summary>
    public static bool IsMusicOn() => Prefs.GetInt(SavedKeys.IsMusicOn) == 0;
}
