/*
 * Lays out the front page on a hidden menu group and connects its buttons to the UIManager it is
 * given. The two mission texts start empty and are handed to that manager through its fields, so
 * the page itself holds no mission data. The group is returned still transparent and closed to
 * touches, for the scene to put in the manager's menu list.
 */
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Menus;

namespace Korval.Content.Scenes.Menus;

/// <summary>The front page: the game's title, the mission briefing, the menu's actions on the right and the outside links along the bottom.</summary>
internal static class MainMenuPage
{
    public static PanelGroup Build(SceneObject canvas, UIManager ui)
    {
        var page = MenuKit.Menu(canvas, UIManager.MainMenuName);
        var root = page.SceneObject;
        MenuKit.Label(root, "GameTitle", "KORVAL", 80, 56, 640, 100, 92, MenuKit.Amber);
        MenuKit.Box(root, "TitleRule", 84, 158, 120, 4, MenuKit.Amber);
        var briefing = MenuKit.Box(root, "Briefing", 80, 190, 600, 250, MenuKit.Card).SceneObject;
        MenuKit.Label(briefing, "Kicker", "CURRENT OPERATION", 28, 20, 540, 24, 16, MenuKit.Dim);
        // Placed from the briefing card's corner, not the page's: (28, 46) here is (108, 236) on
        // the page.
        ui.MissionTitleTxt = MenuKit.Label(briefing, "MissionTitle", "", 28, 46, 540, 44, 32, MenuKit.Light);
        ui.MissionDescriptionTxt = MenuKit.Label(briefing, "MissionDescription", "", 28, 100, 544, 130, 20, MenuKit.Dim, TextAlignment.UpperLeft);

        MenuKit.Primary(root, "Play", "PLAY", 860, 190, 340, 84, ui.PlayGame);
        MenuKit.Secondary(root, "Levels", "LEVELS", 860, 292, 340, 62, () => ui.OpenMenu(UIManager.LevelSelectionName));
        MenuKit.Secondary(root, "StoreButton", "GUN STORE", 860, 366, 340, 62, () => ui.OpenMenu(UIManager.StoreName));
        // Both listeners are added in this order: the menu is opened, then its panel is switched
        // on.
        MenuKit.Secondary(root, "SettingsButton", "SETTINGS", 860, 440, 340, 62, () => ui.OpenMenu(UIManager.SettingsName), ui.settingsPanel_On);
        MenuKit.Secondary(root, "Exit", "EXIT", 860, 514, 340, 62, () => ui.OpenMenu(UIManager.ExitMenuName), ui.exitPanel_On);

        // OnButtonClick receives the quoted key, not the object's name; "Rateus" below differs
        // from both name and caption.
        MenuKit.Secondary(root, "MoreGames", "MORE GAMES", 80, 620, 190, 46, () => ui.OnButtonClick("MoreGames"));
        MenuKit.Secondary(root, "RateUs", "RATE US", 286, 620, 160, 46, () => ui.OnButtonClick("Rateus"));
        MenuKit.Secondary(root, "Privacy", "PRIVACY", 462, 620, 160, 46, () => ui.OnButtonClick("Privacy"));
        return page;
    }
}
