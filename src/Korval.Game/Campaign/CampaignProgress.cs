using Korval.Engine.Preferences;

namespace Korval.Game.Campaign;

/// <summary>
/// The campaign's progress rules over the saved keys, kept in one place because the gameplay
/// scene, the scripted level-complete screen and the main menu all apply them. Together they
/// hold 0 &lt;= SelectedLevel &lt; TotalLevels &lt;= level count once the menu has run.
/// </summary>
public static class CampaignProgress
{
    /// <summary>
    /// Creates the two progress keys a fresh install lacks: TotalLevels 1 and SelectedLevel 0.
    /// Each is created only when absent, so a returning player keeps both.
    /// </summary>
    public static void EnsureMenuDefaults(IPreferenceStore prefs)
    {
        if (!prefs.HasKey(SavedKeys.TotalLevels))
            prefs.SetInt(SavedKeys.TotalLevels, 1);
        if (!prefs.HasKey(SavedKeys.SelectedLevel))
            prefs.SetInt(SavedKeys.SelectedLevel, 0);
    }

    /// <summary>
    /// Unlocks the next level when the completed one is the newest unlocked level; replaying an
    /// older level changes nothing. The overlay counter is written from the raised counter before
    /// the cap, so after the last level it runs two past the level count.
    /// </summary>
    public static void RecordCompletion(IPreferenceStore prefs, int levelCount)
    {
        var unlocked = prefs.GetInt(SavedKeys.TotalLevels);
        if (unlocked - prefs.GetInt(SavedKeys.SelectedLevel) != 1)
            return;
        var raised = unlocked + 1;
        prefs.SetInt(SavedKeys.UnLockLevels, raised + 1);
        prefs.SetInt(SavedKeys.TotalLevels, Math.Min(raised, levelCount));
    }

    /// <summary>
    /// Moves SelectedLevel to the next level, back to level 0 once it passes the unlocked ones,
    /// so continuing after the last level starts the campaign again.
    /// </summary>
    public static void Continue(IPreferenceStore prefs)
    {
        var next = prefs.GetInt(SavedKeys.SelectedLevel) + 1;
        prefs.SetInt(SavedKeys.SelectedLevel, next >= prefs.GetInt(SavedKeys.TotalLevels) ? 0 : next);
    }
}
