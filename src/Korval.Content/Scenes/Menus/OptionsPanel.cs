/*
 * Builds the options screen from the pages that OptionItems supplies, so tabs, lines and notes
 * follow that data. Tabs, captions and page objects are stored in arrays that share their index
 * with the screen's Pages, while the option lines of all pages go into one flat list. The widgets
 * call back into OptionsScreen and OptionRow, which receive the references they need here.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Menus;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Content.Scenes.Menus;

/// <summary>
/// The options screen's widgets: a full-window veil with a card, four tabs along its top, each
/// page's lines (the controls page with the bindings list beside them), a notice line, and
/// the page's reset and the way back along its foot.
/// </summary>
internal static class OptionsPanel
{
    private const float CardWidth = 1160f;
    private const float CardHeight = 620f;
    /// <summary>
    /// Distance from one option line to the next; the line itself is 8 shorter, which leaves the
    /// gap.
    /// </summary>
    private const float RowHeight = 60f;
    private const float BindingHeight = 33f;

    /// <summary>Builds the screen, hidden, on <paramref name="canvas"/>.</summary>
    public static OptionsScreen Build(SceneObject canvas)
    {
        var panel = new SceneObject("OptionsPanel", canvas);
        panel.AddComponent<UiRect>().Stretch(0f, 0f, 0f, 0f);
        panel.AddComponent<Image>().Color = MenuKit.Ink.WithAlpha(0.8f);
        panel.AddComponent<PanelGroup>();
        var frame = new SceneObject("Frame", panel);
        // A little above the middle, clear of the banner along the window's foot.
        frame.AddComponent<UiRect>().Pin(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -25f), new Vector2(CardWidth, CardHeight));
        var card = MenuKit.TitledCard(frame, "Card", "OPTIONS", 0f, 0f, CardWidth, CardHeight);
        var screen = panel.AddComponent<OptionsScreen>();
        (screen.TabColor, screen.OpenTabColor) = (MenuKit.Slate, MenuKit.Amber);
        screen.Pages = OptionItems.Pages();
        var rows = new List<OptionRow>();
        screen.PageObjects = new SceneObject[screen.Pages.Length];
        screen.Tabs = new Image[screen.Pages.Length];
        screen.TabCaptions = new Text[screen.Pages.Length];
        for (var i = 0; i < screen.Pages.Length; i++)
        {
            var page = screen.Pages[i];
            // A for loop's variable is shared by its lambdas, so without this copy each tab would
            // ask for page Pages.Length, one past the end.
            var index = i;
            var tab = MenuKit.Secondary(card, page.Title + "Tab", page.Title, 300f + i * 212f, 22f, 200f, 48f, () => screen.ShowPage(index));
            screen.Tabs[i] = tab.GetComponent<Image>()!;
            // Relies on MenuKit adding the caption as the button's only child; a child put before
            // it would break this lookup.
            screen.TabCaptions[i] = tab.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
            var area = MenuKit.Place(card, page.Title + "Page", 32f, 90f, CardWidth - 64f, 430f);
            screen.PageObjects[i] = area;
            // 540 keeps the lines clear of the bindings list, which starts at 560.
            var width = page.ListsBindings ? 540f : 760f;
            for (var r = 0; r < page.Items.Length; r++) rows.Add(Row(area, page.Items[r], r * RowHeight, width));
            if (page.Note is { } note)
                MenuKit.Label(area, "Note", note, 0f, page.Items.Length * RowHeight + 12f, width, 120f, 20f, MenuKit.Dim, TextAlignment.UpperLeft);
            if (page.ListsBindings) screen.BindingTexts = BindingsList(area, screen, 560f);
        }
        screen.Rows = [.. rows];
        screen.Notice = MenuKit.Label(card, "Notice", "", 32f, 524f, CardWidth - 64f, 30f, 20f, MenuKit.Amber);
        MenuKit.Secondary(card, "Reset", "RESET TO DEFAULTS", 32f, 556f, 300f, 48f, screen.ResetPage);
        MenuKit.Primary(card, "Back", "BACK", CardWidth - 232f, 556f, 200f, 48f, screen.Close);
        // Hidden by deactivating the object, unlike the menus that MenuKit.Menu hides by
        // transparency, so showing it means activating it.
        panel.SetActive(false);
        return screen;
    }

    private static OptionRow Row(SceneObject area, OptionItem item, float y, float width)
    {
        var line = MenuKit.Place(area, item.Caption, 0f, y, width, RowHeight - 8f);
        var row = line.AddComponent<OptionRow>();
        row.Item = item;
        // The caption takes the left half and the control the right. At width 540 a slider runs
        // from 280 to 430 and its value starts at 444.
        var controlX = width * 0.5f;
        var controlWidth = width - controlX;
        MenuKit.Label(line, "Caption", item.Caption, 0f, 0f, controlX - 12f, RowHeight - 8f, 22f, MenuKit.Light);
        // An item of any other type gets only its caption, leaving the row's Slider and ValueText
        // unset.
        switch (item)
        {
            case NumberOption number:
                row.Slider = MenuKit.Slider(line, "Slider", controlX + 10f, 14f, controlWidth - 120f, 24f, number.Min, number.Max);
                // Added after the range is set, so setting the range cannot call Slide.
                row.Slider.OnValueChanged.AddListener(row.Slide);
                row.ValueText = MenuKit.Label(line, "Value", "", width - 96f, 0f, 96f, RowHeight - 8f, 26f, MenuKit.Amber, TextAlignment.MiddleRight);
                break;
            case ChoiceOption:
                MenuKit.Secondary(line, "Previous", "<", controlX, 4f, 52f, 44f, () => row.Step(-1));
                // Fills the space between the arrows: at width 540 they cover 270 to 322 and 488
                // to 540, the value 326 to 484.
                row.ValueText = MenuKit.Label(line, "Value", "", controlX + 56f, 0f, controlWidth - 112f, RowHeight - 8f, 24f, MenuKit.Amber, TextAlignment.MiddleCenter);
                MenuKit.Secondary(line, "Next", ">", width - 52f, 4f, 52f, 44f, () => row.Step(1));
                break;
        }
        return row;
    }

    // One line per action: its name, and a button showing what is bound that waits for a new key when pressed.
    private static Text[] BindingsList(SceneObject area, OptionsScreen screen, float x)
    {
        var list = MenuKit.Place(area, "Bindings", x, 0f, CardWidth - 64f - x, 440f);
        var width = CardWidth - 64f - x;
        MenuKit.Label(list, "Heading", "KEY BINDINGS  (choose one, then press a key)", 0f, 0f, width, 28f, 18f, MenuKit.Dim);
        var actions = KeyBindings.ActionNames;
        var texts = new Text[actions.Count];
        for (var i = 0; i < actions.Count; i++)
        {
            // Declared inside the loop, so each button's lambda keeps its own action.
            var action = actions[i];
            var y = 32f + i * BindingHeight;
            // Each name in ActionNames needs an entry in ActionCaptions.
            MenuKit.Label(list, action + "Caption", OptionItems.ActionCaptions[action], 0f, y, 200f, BindingHeight - 4f, 20f, MenuKit.Light);
            var face = MenuKit.Box(list, action + "Binding", 200f, y, width - 200f, BindingHeight - 4f, MenuKit.Slate);
            MenuKit.Pressable(face).OnClick.AddListener(() => screen.BeginCapture(action));
            // Stored at the action's index, so the returned texts keep the order of ActionNames.
            texts[i] = MenuKit.Label(face.SceneObject, "Keys", "", 12f, 0f, width - 224f, BindingHeight - 4f, 18f, MenuKit.Light);
        }
        return texts;
    }
}
