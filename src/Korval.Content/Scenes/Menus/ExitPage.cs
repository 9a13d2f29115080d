using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Menus;

namespace Korval.Content.Scenes.Menus;

/// <summary>The exit question. The back key reaches this menu too, so its card always stays shown.</summary>
internal static class ExitPage
{
    public static PanelGroup Build(SceneObject canvas, UIManager ui)
    {
        var page = MenuKit.Menu(canvas, UIManager.ExitMenuName);
        var card = MenuKit.TitledCard(page.SceneObject, "ExitPanel", "LEAVE KORVAL?", 390, 220, 500, 280);
        MenuKit.Label(card, "Question", "Your progress is saved. Come back soon, soldier.", 32, 84, 436, 70, 21, MenuKit.Dim, TextAlignment.UpperLeft);
        MenuKit.Secondary(card, "Yes", "QUIT", 32, 190, 200, 60, ui.quitApplication);
        MenuKit.Primary(card, "No", "STAY", 268, 190, 200, 60, ui.Back);
        ui.exitPanel = card;
        return page;
    }
}
