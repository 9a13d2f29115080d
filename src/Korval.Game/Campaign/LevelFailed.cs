using System.Globalization;
using Korval.Engine.Logging;
using Korval.Engine.Preferences;

namespace Korval.Game.Campaign;

/// <summary>
/// The level-failed screen. Each time it comes up it shows half the level's reward (what a win
/// would have paid, halved; nothing is credited) and paces the ad and its buttons.
/// </summary>
public sealed class LevelFailed : LevelEndScreen
{
    protected override void OnEnable()
    {
        // The level being played; the saved selection names it too, except when a level is
        // started directly for testing, which leaves the saved selection alone.
        var level = GameManager.instance?.currentLevel ?? GameData.Instance!.getSelectedLevel(0, Prefs.GetInt(SavedKeys.SelectedLevel));
        CashReward.Content = (level.reward / 2).ToString(CultureInfo.InvariantCulture);
        Log.Debug("levelFailed");
        BeginPacing();
    }
}
