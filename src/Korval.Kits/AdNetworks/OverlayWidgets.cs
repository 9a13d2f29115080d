using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Kits.AdNetworks;

/// <summary>The few widgets the ad overlays are made of, laid out in the canvas's 1280×720 reference pixels.</summary>
internal static class OverlayWidgets
{
    /// <summary>Full-screen ads sit over everything, the banner over the game's own screens.</summary>
    public const int FullScreenOrder = 1000;
    public const int BannerOrder = 900;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Color Card = Color.FromHex(0xF2F2F2);
    public static readonly Color Ink = Color.FromHex(0x202020);
    public static readonly Color Accent = Color.FromHex(0x2E7DD7);

    /// <summary>
    /// A root with its own canvas, kept across scene loads: an ad stays up while a loading
    /// screen moves on underneath, and it removes itself when it is done.
    /// </summary>
    public static SceneObject Root(string name, int sortOrder)
    {
        var root = new SceneObject(name);
        SceneObject.KeepAcrossScenes(root);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>A child pinned at <paramref name="anchor"/> of its parent (its pivot), moved by <paramref name="offset"/>.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>().Pin(anchor, anchor, offset, size);
        return obj;
    }

    public static Image Block(SceneObject obj, Color color)
    {
        var image = obj.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(SceneObject parent, string name, string content, float fontSize, Vector2 offset, Vector2 size)
    {
        var text = Place(parent, name, Centre, offset, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = Ink;
        text.Alignment = TextAlignment.MiddleCenter;
        return text;
    }

    public static Button Button(SceneObject parent, string name, string caption, Vector2 offset, Action clicked)
    {
        var obj = Place(parent, name, Centre, offset, new Vector2(160f, 48f));
        Block(obj, Accent);
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(clicked);
        var label = Label(obj, "Caption", caption, 20f, Vector2.Zero, new Vector2(160f, 48f));
        label.Color = Color.White;
        return button;
    }
}
