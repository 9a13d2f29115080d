using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Content.Scenes.Menus;

/// <summary>
/// The menus' look and the few widgets they are made of. Positions and sizes are reference
/// pixels from the parent's top-left corner: a dark translucent card style, amber for the main
/// action, slate for the rest, and buttons that darken while pressed.
/// </summary>
internal static class MenuKit
{
    public static readonly Color Card = new(0.035f, 0.05f, 0.075f, 0.82f);
    public static readonly Color SolidCard = Color.FromHex(0x141B25);
    public static readonly Color Amber = Color.FromHex(0xE2A93B);
    public static readonly Color Slate = Color.FromHex(0x2B394A);
    public static readonly Color Ink = Color.FromHex(0x11161D);
    public static readonly Color Light = Color.FromHex(0xEEF0F3);
    public static readonly Color Dim = Color.FromHex(0xA3AEBB);
    public static readonly Color Good = Color.FromHex(0x7CC46A);
    public static readonly Color Warning = Color.FromHex(0xD9503F);

    private static readonly Color _pressed = new(0.72f, 0.72f, 0.72f);

    /// <summary>An object at (x, y) of size (w, h) inside <paramref name="parent"/>.</summary>
    public static SceneObject Place(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>().Pin(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return obj;
    }

    /// <summary>A filled rectangle.</summary>
    public static Image Box(SceneObject parent, string name, float x, float y, float w, float h, Color color)
    {
        var image = Place(parent, name, x, y, w, h).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A picture, kept in proportion.</summary>
    public static Image Picture(SceneObject parent, string name, Sprite sprite, float x, float y, float w, float h, Color? tint = null)
    {
        var image = Box(parent, name, x, y, w, h, tint ?? Color.White);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }

    public static Text Label(SceneObject parent, string name, string content, float x, float y, float w, float h,
        float size, Color color, TextAlignment alignment = TextAlignment.MiddleLeft)
    {
        var text = Place(parent, name, x, y, w, h).AddComponent<Text>();
        (text.Content, text.FontSize, text.Color, text.Alignment) = (content, size, color, alignment);
        return text;
    }

    /// <summary>A main action: amber with dark lettering.</summary>
    public static Button Primary(SceneObject parent, string name, string caption, float x, float y, float w, float h, params Action[] onClick) =>
        Make(parent, name, caption, x, y, w, h, Amber, Ink, onClick);

    /// <summary>Any other action: slate with light lettering.</summary>
    public static Button Secondary(SceneObject parent, string name, string caption, float x, float y, float w, float h, params Action[] onClick) =>
        Make(parent, name, caption, x, y, w, h, Slate, Light, onClick);

    /// <summary>A full-window menu, hidden and inert until opened; its layout is the reference frame, centred.</summary>
    public static PanelGroup Menu(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>().Pin(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280, 720));
        var group = obj.AddComponent<PanelGroup>();
        (group.Alpha, group.Interactable, group.BlocksTouches) = (0f, false, false);
        return group;
    }

    /// <summary>A dark card with a title along its top.</summary>
    public static SceneObject TitledCard(SceneObject parent, string name, string title, float x, float y, float w, float h)
    {
        var card = Box(parent, name, x, y, w, h, Card).SceneObject;
        Box(card, "Accent", 0, 0, w, 4, Amber);
        Label(card, "Title", title, 32, 20, w - 64, 50, 36, Light);
        return card;
    }

    /// <summary>A slider from <paramref name="min"/> to <paramref name="max"/>: a slate track, an amber fill up to the value and a white knob.</summary>
    public static Slider Slider(SceneObject parent, string name, float x, float y, float w, float h, float min, float max)
    {
        var track = Box(parent, name, x, y, w, h, Slate).SceneObject;
        var fill = Box(track, "Fill", 0f, 0f, 0f, 0f, Amber.WithAlpha(0.85f)).GetComponent<UiRect>()!;
        fill.Stretch(0f, 0f, 0f, 0f);
        // The knob is centred on the value, standing out above and below the track.
        var handle = Box(track, "Handle", -10f, -8f, 20f, h + 16f, Color.White).GetComponent<UiRect>()!;
        var slider = track.AddComponent<Slider>();
        (slider.MinValue, slider.MaxValue) = (min, max);
        (slider.FillRect, slider.HandleRect) = (fill, handle);
        return slider;
    }

    /// <summary>Makes <paramref name="face"/> a button that darkens while pressed.</summary>
    public static Button Pressable(Image face)
    {
        var button = face.SceneObject.AddComponent<Button>();
        button.PressedColor = _pressed;
        return button;
    }

    private static Button Make(SceneObject parent, string name, string caption, float x, float y, float w, float h, Color fill, Color ink, Action[] onClick)
    {
        var image = Box(parent, name, x, y, w, h, fill);
        var button = Pressable(image);
        foreach (var listener in onClick) button.OnClick.AddListener(listener);
        Label(image.SceneObject, "Caption", caption, 0, 0, w, h, MathF.Min(h * 0.42f, 28f), ink, TextAlignment.MiddleCenter);
        return button;
    }
}
