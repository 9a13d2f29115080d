using System.Globalization;
using Korval.Content.Art;
using Korval.Content.Scenes.Menus;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Campaign;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// The cards that come up over the level: the objective as it starts, and the complete and
/// failed screens at its end, the complete screen twice: the usual one, and the one shown when
/// the filmed last shot of a sniper level closed it, whose buttons keep their own books (next
/// goes straight into the next level). Each sits on a full-window veil that takes the touches
/// meant for the controls beneath; the end screens' buttons appear only when their screen
/// reveals them.
/// </summary>
internal static class LevelPanels
{
    private const float CardWidth = 600f;
    private const float CardHeight = 360f;

    public static void Build(SceneObject canvas, GameplayController controller, MenuArt art)
    {
        controller._levelObjectivePanel = Objective(canvas, art);
        controller._levelComplete = Complete(canvas, controller, art);
        controller._levelFailed = Failed(canvas, controller, art);
        controller._levelCompleteCutScene = CompleteAfterScene(canvas, controller, art);
    }

    /// <summary>A hidden full-window veil with a titled card in its middle; returns the card.</summary>
    public static SceneObject Veiled(SceneObject canvas, string name, string title, float dim, out SceneObject panel)
    {
        panel = new SceneObject(name, canvas);
        panel.AddComponent<UiRect>().Stretch(0f, 0f, 0f, 0f);
        panel.AddComponent<Image>().Color = MenuKit.Ink.WithAlpha(dim);
        panel.AddComponent<PanelGroup>();
        var frame = HudKit.Pin(panel, "Frame", HudKit.Centre, 0f, 0f, CardWidth, CardHeight);
        panel.SetActive(false);
        return MenuKit.TitledCard(frame, "Card", title, 0f, 0f, CardWidth, CardHeight);
    }

    private static SceneObject Objective(SceneObject canvas, MenuArt art)
    {
        var card = Veiled(canvas, "ObjectivePanel", "OBJECTIVE", 0.25f, out var panel);
        var objective = panel.AddComponent<LevelObjective>();
        objective._objectiveTxt = MenuKit.Label(card, "Objective", "", 32f, 84f, CardWidth - 64f, 120f, 28f, MenuKit.Light, TextAlignment.UpperLeft);
        objective._rewardTxt = Reward(card, art, "REWARD", 220f);
        objective.CloseBtn = MenuKit.Primary(card, "Start", "START", CardWidth - 232f, CardHeight - 84f, 200f, 56f);
        return panel;
    }

    private static SceneObject Complete(SceneObject canvas, GameplayController controller, MenuArt art) =>
        CompleteCard<LevelComplete>(canvas, "CompletePanel", "All targets down. Well done, soldier.", "CONTINUE", controller, art,
            _ => (controller.OnHomePressed, controller.OnContinueePressed));

    // After the filmed last shot the panel keeps its own books: home unlocks without paying,
    // next level continues past the newest one back to the first.
    private static SceneObject CompleteAfterScene(SceneObject canvas, GameplayController controller, MenuArt art) =>
        CompleteCard<LevelCompleteCutScene>(canvas, "SceneCompletePanel", "One shot, one kill. Well done, sniper.", "NEXT LEVEL", controller, art,
            panel =>
            {
                var buttons = panel.AddComponent<Scriptlevelcomplete>();
                return (buttons.OnHomePressed, buttons.Continue);
            });

    // The two complete panels differ in their words and in who answers home and the next level.
    private static SceneObject CompleteCard<TScreen>(SceneObject canvas, string name, string praise, string next,
        GameplayController controller, MenuArt art, Func<SceneObject, (Action Home, Action Next)> answers)
        where TScreen : LevelEndScreen, new()
    {
        var card = Veiled(canvas, name, "MISSION COMPLETE", 0.55f, out var panel);
        var screen = panel.AddComponent<TScreen>();
        var (home, onNext) = answers(panel);
        MenuKit.Label(card, "Praise", praise, 32f, 84f, CardWidth - 64f, 40f, 24f, MenuKit.Dim);
        screen.CashReward = Reward(card, art, "EARNED", 150f);
        screen.Button1 = Row(card, "Buttons1", 32f);
        MenuKit.Secondary(screen.Button1, "Home", "MAIN MENU", 0f, 0f, 164f, 56f, home);
        MenuKit.Secondary(screen.Button1, "Replay", "REPLAY", 176f, 0f, 136f, 56f, controller.OnReplayPressed);
        screen.Button2 = Row(card, "Buttons2", CardWidth - 232f);
        MenuKit.Primary(screen.Button2, "Continue", next, 0f, 0f, 200f, 56f, onNext);
        return panel;
    }

    private static SceneObject Failed(SceneObject canvas, GameplayController controller, MenuArt art)
    {
        var card = Veiled(canvas, "FailedPanel", "MISSION FAILED", 0.6f, out var panel);
        MenuKit.Box(card, "Warning", 0f, 0f, CardWidth, 4f, MenuKit.Warning);
        MenuKit.Label(card, "Advice", "You were killed before the last target fell.", 32f, 84f, CardWidth - 64f, 40f, 24f, MenuKit.Dim);
        var screen = panel.AddComponent<LevelFailed>();
        screen.CashReward = Reward(card, art, "MISSED", 150f);
        screen.Button1 = Row(card, "Buttons1", 32f);
        MenuKit.Secondary(screen.Button1, "Home", "MAIN MENU", 0f, 0f, 170f, 56f, controller.OnHomePressed);
        screen.Button2 = Row(card, "Buttons2", CardWidth - 232f);
        MenuKit.Primary(screen.Button2, "Retry", "RETRY", 0f, 0f, 200f, 56f, controller.OnReplayPressed);
        return panel;
    }

    // A caption, a coin and the amount beside it; the amount is what the screens write.
    private static Text Reward(SceneObject card, MenuArt art, string caption, float y)
    {
        MenuKit.Label(card, "RewardCaption", caption, 32f, y, 200f, 40f, 22f, MenuKit.Dim);
        MenuKit.Picture(card, "Coin", art.Coin, 32f, y + 40f, 48f, 48f);
        return MenuKit.Label(card, "Reward", 0.ToString(CultureInfo.InvariantCulture), 92f, y + 36f, 300f, 56f, 46f, MenuKit.Amber);
    }

    // A hidden group of buttons along the card's foot.
    private static SceneObject Row(SceneObject card, string name, float x)
    {
        var row = MenuKit.Place(card, name, x, CardHeight - 84f, CardWidth - x - 32f, 56f);
        row.SetActive(false);
        return row;
    }
}
