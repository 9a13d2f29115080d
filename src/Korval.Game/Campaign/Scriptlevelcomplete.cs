#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Preferences;
using Korval.Engine.Scenes;

namespace Korval.Game.Campaign;

/// <summary>
/// The buttons of a level-complete panel that does its own progress bookkeeping. Continue goes
/// straight into the next level, back to level 0 past the newest unlocked one; home unlocks the
/// next level (it pays nothing) and returns to the main menu, which then opens level selection.
/// A level tried from outside the game's flow leaves the saved progress alone here too.
/// </summary>
public sealed class Scriptlevelcomplete : Behaviour
{
    /// <summary>The next level at once, without the main menu.</summary>
    public void Continue()
    {
        // A tried level moves on to the next tried level; the saved selection stays where it was.
        if (LevelLaunch.Level is { } tried) LevelLaunch.Level = tried + 1 < LevelCount ? tried + 1 : 0;
        else if (!Trying) CampaignProgress.Continue(Prefs.Store);
        SceneLoader.Load(GameplayController.GameSceneName);
    }

    /// <summary>Unlocks as a win does, without the reward, and goes to the main menu for level selection.</summary>
    public void OnHomePressed()
    {
        if (!Trying) CampaignProgress.RecordCompletion(Prefs.Store, LevelCount);
        GameplayController.next = true;
        SceneLoader.Load(GameplayController.MainMenuSceneName);
    }

    private static int LevelCount => GameData.Instance!.getSelectedMission(0).Levels.Length;

    private static bool Trying => SceneObject.FindFirst<GameplayController>() is { Testing: true };
}
