#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Preferences;
using Korval.Engine.UI;
using Korval.Game.Ads;
using Korval.Game.Player;

namespace Korval.Game.Campaign;

/// <summary>
/// The hub of the gameplay scene. Every level lives in this one scene under its own root: the
/// controller activates the chosen one, puts the player at its start, arms sniper levels, shows
/// the objective panel, keeps the health bar and target counter, and runs the level's outcome
/// and the pause. Its button operations are bound to the level-end and pause panels.
/// </summary>
public sealed partial class GameplayController : Behaviour
{
    /// <summary>Set on the way back to the main menu after a win; the menu clears it once level selection is open.</summary>
    [ProcessWide] public static bool next;

    public Text TargetTxt = null!;
    public Image PlayerHealthBar = null!;

    /// <summary>The player object, moved to the level's start.</summary>
    public SceneObject Player = null!;

    /// <summary>The level to play; overwritten from the saved "SelectedLevel" unless <see cref="Testing"/>.</summary>
    public int SelectedLevel;

    /// <summary>Plays the <see cref="SelectedLevel"/> set on the controller instead of the saved one.</summary>
    public bool Testing;

    public SceneObject _levelObjectivePanel = null!;
    public SceneObject _levelComplete = null!;

    /// <summary>The complete panel shown instead when the level ends after a scripted scene.</summary>
    public SceneObject? _levelCompleteCutScene;
    public SceneObject _levelFailed = null!;
    public SceneObject _levelPaused = null!;

    /// <summary>Per-level scene bindings, indexed by level number like mission 0's levels.</summary>
    public LevelDesing[] AllLevels = [];

    /// <summary>The record of the level being played; empty when the database never came up.</summary>
    public Level? _selectedLevel;

    public SoundController? soundController;
    public bool gamePaused;

    protected override void Awake()
    {
        if (!Prefs.HasKey(SavedKeys.Tutorial)) Prefs.SetString(SavedKeys.Tutorial, "NotDone");
        if (LevelLaunch.Level is { } launched)
        {
            Testing = true;
            SelectedLevel = launched;
        }
        if (!Testing) SelectedLevel = StoredLevel();
        if (GameData.Instance is { } data) _selectedLevel = data.getSelectedLevel(0, SelectedLevel);
        StartGame();
    }

    protected override void Start()
    {
        Monotization.LoadAds();
        Monotization.HideBannerAd();
        GameManager.instance!.setCurrentLevel(_selectedLevel!);
        soundController = SoundController.instance_;
        soundController?.InGamePlay();
    }

    // A damaged or hand-edited save may name no level at all. The scene then plays level 0 and
    // saves that choice, so the win's bookkeeping and the level-failed screen agree with it.
    private static int StoredLevel()
    {
        var stored = Prefs.GetInt(SavedKeys.SelectedLevel);
        if (GameData.Instance is not { } data || LevelLaunch.Names(stored, data.getSelectedMission(0).Levels.Length)) return stored;
        Log.Warning($"saved \"{SavedKeys.SelectedLevel}\" holds {stored}, which is no level of the campaign; level 0 is played");
        Prefs.SetInt(SavedKeys.SelectedLevel, 0);
        return 0;
    }

    private void StartGame()
    {
        next = false;
        _levelObjectivePanel.SetActive(true);
        _levelObjectivePanel.GetRequiredComponent<LevelObjective>()
            .setObjectivePanel(_selectedLevel!.objective, _selectedLevel.reward.ToString(System.Globalization.CultureInfo.InvariantCulture), SelectedLevel);
        ActivateLevel(SelectedLevel);
    }

    private void ActivateLevel(int level)
    {
        for (var i = 0; i < AllLevels.Length; i++)
        {
            var binding = AllLevels[i];
            // Built under the still inactive root, the contents wake with it as a whole.
            if (i == level) binding.BuildContents();
            binding.LevelObj?.SetActive(i == level);
            if (i == level) Arm(binding);
        }
    }

    private void Arm(LevelDesing binding)
    {
        var start = binding.PlayerStartPose!;
        Player.Transform.Position = start.Position;
        Player.Transform.Rotation = start.Rotation;
        var sniper = _selectedLevel!.isSniperLevel;
        SceneObject.FindFirst<InputControl>()!.enableJoystick(!sniper);
        if (sniper) SceneObject.FindFirst<GunDataManager>()!.setWeapon(7, binding.SniperBullets);
    }
}
