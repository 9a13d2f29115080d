using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Kits.TouchControls;

namespace Korval.Content.LivePieces;

/// <summary>The interface pieces the player's controls are laid out from, in reference pixels.</summary>
internal static class Widgets
{
    /// <summary>An object covering its parent.</summary>
    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>();
        return obj;
    }

    /// <summary>A coloured box whose corner at <paramref name="anchor"/> sits <paramref name="position"/> from that corner of the parent.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>().Pin(anchor, anchor, position, size);
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    /// <summary>Text inset by <paramref name="inset"/> from the parent's top left.</summary>
    public static Text Label(SceneObject parent, string name, string content, Vector2 inset, float size, TextAlignment alignment)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>().Stretch(inset.X, inset.Y, 4f, 0f);
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A movement stick in the bottom left corner.</summary>
    public static Joystick Stick(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>().Pin(new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(170f, -170f), new Vector2(220f));
        var stick = obj.AddComponent<Joystick>();
        stick.Role = ControlRole.Move;
        return stick;
    }

    /// <summary>A round button centred <paramref name="fromCorner"/> from the parent's bottom right, with a caption.</summary>
    public static ControlButton Button(SceneObject parent, string name, ControlRole role, Vector2 fromCorner, float diameter, string caption)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>().Pin(Vector2.One, new Vector2(0.5f), fromCorner, new Vector2(diameter));
        var button = obj.AddComponent<ControlButton>();
        button.Role = role;
        var label = Label(obj, "Caption", caption, Vector2.Zero, MathF.Min(22f, MathF.Max(18f, diameter * 0.26f)), TextAlignment.MiddleCenter);
        label.Color = new Color(0.1f, 0.1f, 0.1f, 0.9f);
        label.SceneObject.GetComponent<UiRect>()!.Stretch(0f, 0f, 0f, 0f);
        return button;
    }
}
