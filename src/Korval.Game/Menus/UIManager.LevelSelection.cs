#pragma warning disable IDE1006
using System.Collections;
using System.Globalization;
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Preferences;
using Korval.Engine.Rendering;
using Korval.Engine.Scenes;
using Korval.Engine.Scheduling;
using Korval.Engine.UI;
using Korval.Game.Ads;
using Korval.Game.Campaign;

namespace Korval.Game.Menus;

public sealed partial class UIManager
{
    /// <summary>What a locked level types instead of its objective.</summary>
    public const string LockedLevelText = "You have to complete the previous level";

    /// <summary>The build index of the first scene of a level's start sequence.</summary>
    public const int LevelStartSceneIndex = 3;

    /// <summary>Seconds between choosing an unlocked level and its start.</summary>
    public const float LevelStartDelay = 6f;

    /// <summary>Tint of a locked level's button.</summary>
    public static readonly Color LockedColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Its children, in order, are the buttons of levels 0, 1, 2 ...; its last child is not a level button.</summary>
    public SceneObject LevelParent = null!;

    public List<Button> LevelButtons = [];

    /// <summary>Lock overlays in level order.</summary>
    public SceneObject[] lockButtons = [];

    public int unlockLevels;
    public Text DescriptionTxt = null!;
    public Text LevelTxt = null!;
    public Text RewardTxt = null!;

    /// <summary>Shown once the description of an unlocked level has been typed.</summary>
    public SceneObject GameStartPanel = null!;

    /// <summary>Seconds per typed character.</summary>
    public float typingSpeed = 0.5f;

    public string levelDescription = "Hello world!";
    public int currentLevel;

    // One token per typing run still going; a run that finds its token gone has been stopped.
    private readonly List<object> _typing = [];

    /// <summary>Types the chosen level's description; an unlocked level is also stored and started <see cref="LevelStartDelay"/> seconds later, whatever is pressed meanwhile.</summary>
    public void SelectLevel(int level)
    {
        currentLevel = level;
        if (level < Prefs.GetInt(SavedKeys.TotalLevels))
        {
            Prefs.SetInt(SavedKeys.SelectedLevel, level);
            levelDescription = GameData.Instance!.getSelectedLevel(0, level).getObjective();
            loadingPanel.SetActive(true);
            Invoke(nameof(LoadingPanel_On), LevelStartDelay);
            StartRoutine(TypeDescription(levelDescription, startsLevel: true));
            return;
        }
        levelDescription = LockedLevelText;
        StartRoutine(TypeDescription(levelDescription, startsLevel: false));
    }

    /// <summary>Starts the chosen level: an interstitial, then the first scene of its start sequence.</summary>
    public void LoadingPanel_On()
    {
        Monotization.ShowAds();
        SceneLoader.Load(LevelStartSceneIndex);
    }

    private void HideUnlockedLocks()
    {
        unlockLevels = Prefs.GetInt(SavedKeys.UnLockLevels) - 2;
        Log.Debug("lock btns" + unlockLevels.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < Math.Min(unlockLevels, lockButtons.Length); i++) lockButtons[i].SetActive(false);
    }

    private void CollectLevelButtons()
    {
        LevelButtons.Clear();
        var parent = LevelParent.Transform;
        for (var i = 0; i < parent.ChildCount - 1; i++)
            LevelButtons.Add(parent.GetChild(i).SceneObject.GetRequiredComponent<Button>());
    }

    private void ColourLevelButtons()
    {
        var unlocked = Prefs.GetInt(SavedKeys.TotalLevels);
        for (var i = 0; i < LevelButtons.Count; i++)
            LevelButtons[i].GetRequiredComponent<Image>().Color = i < unlocked ? Color.White : LockedColor;
    }

    // A second choice while a description is typing starts a second run beside the first; the
    // first to finish stops the others. It stops typing runs only: the wait that opens level
    // selection after a completed level must still end, or its loading panel would stay up.
    private IEnumerator TypeDescription(string message, bool startsLevel)
    {
        var token = new object();
        _typing.Add(token);
        DescriptionTxt.Content = "";
        LevelTxt.Content = "";
        RewardTxt.Content = "";
        GameStartPanel.SetActive(false);
        foreach (var letter in message)
        {
            DescriptionTxt.Content += letter;
            yield return Wait.Seconds(typingSpeed);
            if (!_typing.Contains(token)) yield break;
        }
        LevelTxt.Content = "Level: " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
        RewardTxt.Content = GameData.Instance!.getSelectedLevel(0, currentLevel).getReward().ToString(CultureInfo.InvariantCulture);
        GameStartPanel.SetActive(startsLevel);
        _typing.Clear();
    }
}
