/*
 * Builds a main menu whose buttons, texts and panels are wired into one UIManager, for tests to
 * drive through its properties. Build serves as the scene's builder: it places the data and
 * sounds, creates the manager, then hangs each part on the canvas and hands it over. Until it has
 * run, the manager is null and the button arrays are empty. Clicks come back through listeners
 * that call the manager.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Game.Menus;

namespace Korval.Game.Tests.Fixtures;

/// <summary>
/// A main menu over a three-level mission: the five menus, the panels, a level grid with its
/// extra last child and lock overlays, the description texts, the store, a sound controller and
/// a recording "AdsController". Typing takes a tenth of a second per letter.
/// </summary>
internal sealed class MenuScene
{
    // Just under six frames at 60 a second, so each letter takes exactly six frames.
    public const float TypingSpeed = 0.095f;

    /// <summary>
    /// Static, so all instances share these levels and a test that changed them would affect later
    /// ones. The length drives the grid: three levels give three buttons and two locks.
    /// </summary>
    public static readonly Mission Mission = new()
    {
        name = "Operation Test",
        description = "Three small levels.",
        Levels =
        [
            new Level { objective = "Take the hill", reward = 100 },
            new Level { objective = "Hold the bridge", reward = 150 },
            new Level { objective = "Clear the town", reward = 200 },
        ],
    };

    public StoreScene Store { get; } = new();
    /// <summary>
    /// The store's own list. MenuRun also passes it to the placeholder scenes, so scene builds and
    /// the store's entries land in one sequence.
    /// </summary>
    public List<string> Journal => Store.Journal;
    public UIManager Menu { get; private set; } = null!;
    public SoundController Sounds { get; private set; } = null!;
    public Dictionary<string, PanelGroup> Menus { get; } = [];

    /// <summary>A main-menu button that opens level selection.</summary>
    public Button LevelsButton { get; private set; } = null!;

    public Button[] LevelButtons { get; private set; } = [];
    public SceneObject[] Locks { get; private set; } = [];

    /// <summary>
    /// The manager and the menu groups must exist before the later steps, which write to the one
    /// and use the others as parents.
    /// </summary>
    public void Build()
    {
        new SceneObject("GameData").AddComponent<GameData>().Missions = [Mission];
        Sounds = SoundScene.AddController();
        Menu = new SceneObject("UIManager").AddComponent<UIManager>();
        Menu.typingSpeed = TypingSpeed;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        // The dictionary outlives a scene load, so it is emptied to drop groups from an earlier
        // build.
        Menus.Clear();
        foreach (var name in new[] { "MainMenu", "LevelSelection", "Settings", "ExitMenu", "Store" })
            Menus[name] = Hidden(new SceneObject(name, canvas).AddComponent<PanelGroup>());
        Menu.Menues = [.. Menus.Values];
        LevelsButton = PinnedButton("Levels", Menus["MainMenu"].SceneObject, new Vector2(100, 100));
        LevelsButton.OnClick.AddListener(() => Menu.OpenMenu("LevelSelection"));
        Menu.MissionTitleTxt = Text("MissionTitle", Menus["MainMenu"].SceneObject);
        Menu.MissionDescriptionTxt = Text("MissionDescription", Menus["MainMenu"].SceneObject);
        BuildLevelSelection(Menus["LevelSelection"].SceneObject);
        Menu.settingsPanel = new SceneObject("SettingsPanel", Menus["Settings"].SceneObject);
        Menu.exitPanel = new SceneObject("ExitPanel", Menus["ExitMenu"].SceneObject);
        Store.Build(Menus["Store"].SceneObject);
        Menu.StoreUIManager = Store.Store;
        Menu.loadingPanel = new SceneObject("LoadingPanel", canvas);
        Menu.loadingPanel.SetActive(false);
    }

    private void BuildLevelSelection(SceneObject menu)
    {
        var grid = new SceneObject("Levels", menu);
        // The spread creates the buttons at once, before the caption, so child n of the grid is
        // level n's button and child 3 is the caption, which has no Button.
        LevelButtons = [.. Enumerable.Range(0, Mission.Levels.Length).Select(i => LevelButton(i, grid))];
        new SceneObject("Caption", grid).AddComponent<Text>();
        Menu.LevelParent = grid;
        // Level 0 is always open; winning level n uncovers the lock of level n + 1.
        Locks = [.. LevelButtons.Skip(1).Select(b => new SceneObject("Lock", b.SceneObject))];
        Menu.lockButtons = Locks;
        Menu.DescriptionTxt = Text("Description", menu);
        Menu.LevelTxt = Text("Level", menu);
        Menu.RewardTxt = Text("Reward", menu);
        Menu.GameStartPanel = new SceneObject("GameStart", menu);
        Menu.GameStartPanel.SetActive(false);
    }

    private Button LevelButton(int level, SceneObject grid)
    {
        // Buttons start 150 apart and are 120 wide, which leaves 30 between neighbours: levels 0,
        // 1 and 2 sit at x 100, 250 and 400.
        var button = PinnedButton("Level " + level, grid, new Vector2(100 + 150 * level, 300));
        button.SceneObject.AddComponent<Image>();
        // The level is a parameter, so each listener keeps its own number.
        button.OnClick.AddListener(() => Menu.SelectLevel(level));
        return button;
    }

    /// <summary>
    /// Hides through the group's state and leaves the object active, unlike the panels switched off
    /// with SetActive. Returns the same group so that the call can wrap its creation.
    /// </summary>
    private static PanelGroup Hidden(PanelGroup group)
    {
        (group.Alpha, group.Interactable, group.BlocksTouches) = (0f, false, false);
        return group;
    }

    private static Button PinnedButton(string name, SceneObject parent, Vector2 at)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>().Pin(Vector2.Zero, Vector2.Zero, at, new Vector2(120, 60));
        return obj.AddComponent<Button>();
    }

    private static Text Text(string name, SceneObject parent) => new SceneObject(name, parent).AddComponent<Text>();
}
