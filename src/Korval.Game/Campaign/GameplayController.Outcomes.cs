#pragma warning disable IDE1006
using System.Globalization;
using Korval.Engine.Logging;
using Korval.Engine.Platform;
using Korval.Engine.Preferences;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Game.Campaign;

public sealed partial class GameplayController
{
    // Several reports can reach the outcome of one level (the health relay, the status check at
    // the end of bullet time, an objective trigger); the player must see one ending and be paid
    // once, so the first outcome to run is the only one.
    private bool _outcomeRun;
    private bool _endsAfterScriptedScene;
    private bool _countsRunOvers;

    /// <summary>The cash the win paid: the level's reward, or nothing for a level only tried.</summary>
    public int CreditedReward { get; private set; }

    /// <summary>Whether the level's ending (completion or failure) has run in this scene.</summary>
    public bool OutcomeRun => _outcomeRun;

    /// <summary>Whether the level is ending after a scripted scene, so its win shows the scripted-scene complete panel.</summary>
    public bool EndsAfterScriptedScene => _endsAfterScriptedScene;

    /// <summary>A scripted scene (the filmed last shot) has closed the level: its win shows the panel made for that.</summary>
    public void EndAfterScriptedScene() => _endsAfterScriptedScene = true;

    /// <summary>
    /// Shows the hit points left (0 to 100) on the health bar. Whether the hit ended the level is
    /// the game manager's decision, which knows whether kills were still needed.
    /// </summary>
    public void SetPlayerHealth(float h)
    {
        var fraction = h / 100f;
        Log.Debug($"{fraction} Remaining Health");
        PlayerHealthBar.FillAmount = fraction;
    }

    /// <summary>
    /// Shows <paramref name="t"/> kills still needed; the level's target itself is not shown. On a
    /// driving level the counter shows the run-overs still needed instead, and kills leave it alone.
    /// </summary>
    public void updateTargetTxt(int t, int totalTarget)
    {
        if (!_countsRunOvers) TargetTxt.Content = t.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows <paramref name="left"/> run-overs still needed; from then on the counter is the run-overs'.</summary>
    public void updateRunOversTxt(int left)
    {
        _countsRunOvers = true;
        TargetTxt.Content = left.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The win: vibration, unlock bookkeeping, the reward, the complete panel (the one for a
    /// scripted ending when a scripted scene closed the level), the hand-over to level selection
    /// and the jingle, once per level.
    /// </summary>
    public void LevelCompleted()
    {
        if (!BeginOutcome()) return;
        Device.Vibrate();
        Log.Debug("LevelCompelte");
        // A level tried from outside the game's flow (testing mode) pays nothing and unlocks nothing.
        if (!Testing)
        {
            CampaignProgress.RecordCompletion(Prefs.Store, GameData.Instance!.getSelectedMission(0).Levels.Length);
            CreditedReward = _selectedLevel!.reward;
            Prefs.SetInt(SavedKeys.TotalCash, Prefs.GetInt(SavedKeys.TotalCash) + CreditedReward);
        }
        var panel = _endsAfterScriptedScene && _levelCompleteCutScene is not null ? _levelCompleteCutScene : _levelComplete;
        panel.SetActive(true);
        next = true;
        soundController?.GameComplete();
    }

    /// <summary>The loss: vibration, the failed panel and the game-over jingle, once per level; nothing is saved.</summary>
    public void LevelFailed()
    {
        if (!BeginOutcome()) return;
        Device.Vibrate();
        _levelFailed.SetActive(true);
        soundController?.GameOverSound();
    }

    // The level-end panels need the pointer on the desktop, so the ending frees it.
    private bool BeginOutcome()
    {
        if (_outcomeRun) return false;
        _outcomeRun = true;
        DesktopBindings.ReleasePointer();
        return true;
    }
}
