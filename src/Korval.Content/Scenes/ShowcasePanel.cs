/*
 * Builds a canvas and everything on it in one call, parents first, because each element is given
 * its parent when it is created. Box makes the coloured rectangles and Label the texts, while
 * Build turns two finished boxes into the button and the slider. The 320-wide controls start 20 in
 * from the edge of the 360-wide panel, which leaves equal margins.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Content.Scenes;

/// <summary>The showcase's interface sample: a panel with a caption, a button and a slider.</summary>
internal static class ShowcasePanel
{
    public static void Build()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = Box(canvas, "Panel", new Vector2(24, 24), new Vector2(360, 210), new Color(0.08f, 0.1f, 0.12f, 0.72f));
        panel.AddComponent<PanelGroup>();
        Label(panel, "Title", "Korval showcase", new Vector2(20, 16), 30);
        var button = Box(panel, "Button", new Vector2(20, 70), new Vector2(320, 54), Color.FromHex(0xC8822A)).AddComponent<Button>();
        Label(button.SceneObject, "Label", "Deploy", new Vector2(0, 12), 26, TextAlignment.UpperCenter);
        var track = Box(panel, "Slider", new Vector2(20, 150), new Vector2(320, 16), new Color(1f, 1f, 1f, 0.25f));
        // The zero size does not last: the Stretch below, with no insets, ties the fill to its
        // track instead.
        var fill = Box(track, "Fill", Vector2.Zero, Vector2.Zero, Color.FromHex(0x6BB0E0));
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill.GetComponent<UiRect>();
        fill.GetComponent<UiRect>()!.Stretch(0, 0, 0, 0);
        slider.Value = 0.65f;
    }

    private static SceneObject Box(SceneObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>().Pin(Vector2.Zero, Vector2.Zero, position, size);
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    private static void Label(SceneObject parent, string name, string content, Vector2 position, float size, TextAlignment alignment = TextAlignment.UpperLeft)
    {
        var obj = new SceneObject(name, parent);
        // X serves as the inset on both sides, so the text's area stays symmetrical; with 0 it
        // spans the whole button and UpperCenter can centre the caption.
        obj.AddComponent<UiRect>().Stretch(position.X, position.Y, position.X, 0);
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = alignment;
    }
}
