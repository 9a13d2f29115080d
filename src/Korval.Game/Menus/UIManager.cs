#pragma warning disable IDE1006
using System.Collections;
using Korval.Engine.Core;
using Korval.Engine.Input;
using Korval.Engine.Platform;
using Korval.Engine.Preferences;
using Korval.Engine.Scenes;
using Korval.Engine.Scheduling;
using Korval.Engine.UI;
using Korval.Game.Ads;
using Korval.Game.Campaign;
using Korval.Game.Store;

namespace Korval.Game.Menus;

/// <summary>
/// Runs the main menu scene: menus are panel groups opened by name and faded in, the back
/// button (Esc) walks a fixed menu tree, and a return from a completed level holds the loading
/// panel over an ad before level selection opens. The level-selection half lives in the other
/// part of this class.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    public const string MainMenuName = "MainMenu";
    public const string LevelSelectionName = "LevelSelection";
    public const string SettingsName = "Settings";
    public const string ExitMenuName = "ExitMenu";
    public const string StoreName = "Store";

    /// <summary>The scene the play button starts: the parachute intro of the stored level.</summary>
    public const string CutSceneName = "CutScene";

    public PanelGroup[] Menues = [];
    public string currentMenu = MainMenuName;
    public PanelGroup? CurrentMenuCG;
    public bool canChange;

    /// <summary>Opacity per second while a menu fades in: a full fade takes half a second.</summary>
    public float changeSpeed = 2f;

    public Text MissionTitleTxt = null!;
    public Text MissionDescriptionTxt = null!;
    public SceneObject settingsPanel = null!;
    public SceneObject exitPanel = null!;
    public SceneObject loadingPanel = null!;
    public SoundController? soundController;

    /// <summary>The store, whose sub-panels the back button walks first.</summary>
    public StoreUIManager StoreUIManager = null!;

    /// <summary>Where the link buttons lead.</summary>
    public OutsideLinks Links = new();

    private SoundController? Sounds => soundController.IsLive() ? soundController : null;

    public void OpenMenu(string menuName)
    {
        Sounds?.ButtonClickPlay();
        var opened = PanelFade.Open(Menues, menuName);
        if (opened is null) return;
        CurrentMenuCG = opened;
        currentMenu = menuName;
        canChange = true;
    }

    public void Back()
    {
        switch (currentMenu)
        {
            case MainMenuName:
                OpenMenu(ExitMenuName);
                break;
            case ExitMenuName or LevelSelectionName or SettingsName:
                OpenMenu(MainMenuName);
                break;
            case StoreName when StoreUIManager.currentSubmenu != StoreUIManager.GunStoreName:
                StoreUIManager.OpenSubmenu(StoreUIManager.GunStoreName);
                break;
            case StoreName:
                OpenMenu(MainMenuName);
                break;
        }
    }

    public void PlayGame() => SceneLoader.Load(CutSceneName);

    public void quitApplication() => Device.Quit();

    public void settingsPanel_On() => ShowPanel(settingsPanel, true);

    public void settingsPanel_Off() => ShowPanel(settingsPanel, false);

    public void exitPanel_On() => ShowPanel(exitPanel, true);

    public void exitPanel_Off() => ShowPanel(exitPanel, false);

    /// <summary>Opens an outside page for "MoreGames", "Rateus" or "Privacy"; any other kind ("Share" included) does nothing.</summary>
    public void OnButtonClick(string buttonKind)
    {
        var address = buttonKind switch
        {
            "MoreGames" => Links.MoreGames,
            "Rateus" => StoreAddress.DetailsPage(Device.PackageIdentifier),
            "Privacy" => Links.Privacy,
            _ => null,
        };
        if (address is not null) Device.OpenAddress(address);
    }

    protected override void Start()
    {
        soundController = SoundController.instance_;
        // A level tried from the command line is spent once the game's own menu shows: the
        // level the player picks here is the one that plays.
        LevelLaunch.Level = null;
        Monotization.LoadAds();
        HideUnlockedLocks();
        Clock.TimeScale = 1f;
        if (GameplayController.next) StartRoutine(WaitForLevelSelection());
        else OpenMenu(MainMenuName);
        CampaignProgress.EnsureMenuDefaults(Prefs.Store);
        CollectLevelButtons();
        var mission = GameData.Instance!.getSelectedMission(0);
        MissionTitleTxt.Content = mission.getName();
        MissionDescriptionTxt.Content = mission.getDescription();
        ColourLevelButtons();
        Sounds?.MenuMusicPlay();
    }

    protected override void Update()
    {
        // While the loading panel covers the screen nothing under it can be pressed, the back key included.
        // The options screen takes Esc for itself while it is open.
        if (Inputs.KeyPressed(Key.Escape) && !OptionsScreen.HoldsKeys && !(loadingPanel.IsLive() && loadingPanel.ActiveInHierarchy)) Back();
        if (canChange && PanelFade.Step(CurrentMenuCG!, changeSpeed)) canChange = false;
    }

    private void ShowPanel(SceneObject panel, bool shown)
    {
        panel.SetActive(shown);
        Sounds?.PlayButtonClickPlay();
    }

    private IEnumerator WaitForLevelSelection()
    {
        loadingPanel.SetActive(true);
        yield return Wait.Seconds(6f);
        FbLogger.Instance().logEvent("QX Loading After Gameplay Next Btn");
        Monotization.ShowAdsNonFB();
        yield return Wait.Seconds(1f);
        loadingPanel.SetActive(false);
        OpenMenu(LevelSelectionName);
        GameplayController.next = false;
    }
}
