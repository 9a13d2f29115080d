using Korval.Content.Scenes.Menus;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;
using Korval.Kits.TouchControls;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// The on-screen controls: the movement stick bottom left, the look pad over the rest of the
/// right side, and the round buttons under the right thumb, each marked with its role (so the
/// desktop bindings drive it) and wired to the input hub's operations. The parts are built
/// separately too, for scenes that play without a level (the sandbox).
/// </summary>
internal static class GameControls
{
    private static readonly Color _action = Color.FromHex(0xE2A93B).WithAlpha(0.85f);
    private static readonly Color _plain = Color.FromHex(0x2B394A).WithAlpha(0.8f);

    /// <summary>Builds every control of a level; returns the vehicle button, hidden until the player stands by a vehicle.</summary>
    public static ControlButton Build(SceneObject canvas, InputControl input, GameplayController controller, HudArt art)
    {
        Movement(canvas, input, controller.Player.GetComponentInChildren<ViewLook>()!);
        var vehicle = Actions(canvas, input, art);
        var pause = HudKit.Pin(canvas, "Pause", HudKit.TopRight, 16f, 16f, 64f, 64f);
        Face(pause, art, _plain, "II", 26f, MenuKit.Light);
        var pauseButton = pause.AddComponent<ControlButton>();
        pauseButton.Role = ControlRole.Pause;
        // Once the level has ended its screens own the window; pausing over them would hand the
        // ended level back to play on resume.
        pauseButton.OnStateChanged.AddListener(pressed =>
        {
            if (pressed && !controller.OutcomeRun) controller.GamePause();
        });
        return vehicle;
    }

    /// <summary>The look pad over the right side, turning <paramref name="look"/>, with its surface, and the movement stick bottom left.</summary>
    public static void Movement(SceneObject canvas, InputControl input, ViewLook look)
    {
        // The look control's surface, which leaving a vehicle leaves nearly clear: it starts so,
        // and covers the whole view beneath everything, so it never shows as a shape.
        var surface = new SceneObject("LookSurface", canvas);
        surface.AddComponent<UiRect>();
        surface.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 10f / 255f);
        // The pad goes first so every button above it takes its own touches.
        var pad = new SceneObject("LookPad", canvas);
        pad.AddComponent<UiRect>().Stretch(520f, 96f, 0f, 0f);
        var touch = pad.AddComponent<TouchPad>();
        touch.Role = ControlRole.Look;
        var drag = pad.AddComponent<DragHandeler>();
        drag.touchPad = touch;
        drag.MouseLook = look;
        input.Joystick = Stick(canvas, "MoveStick");
    }

    /// <summary>A movement stick in the bottom left corner.</summary>
    public static Joystick Stick(SceneObject canvas, string name)
    {
        var stick = HudKit.Pin(canvas, name, HudKit.BottomLeft, 56f, 48f, 220f, 220f).AddComponent<Joystick>();
        stick.Role = ControlRole.Move;
        return stick;
    }

    /// <summary>Fire, aim and swap under the right thumb; returns the vehicle button beside them, hidden.</summary>
    public static ControlButton Actions(SceneObject canvas, InputControl input, HudArt art)
    {
        Button(canvas, art, "Fire", "FIRE", ControlRole.Fire, 36f, 56f, 150f, _action, MenuKit.Ink).OnStateChanged.AddListener(input.Fire_UI);
        var zoom = Button(canvas, art, "Zoom", "AIM", ControlRole.Zoom, 206f, 36f, 100f, _plain);
        zoom.Style = ButtonStyle.Toggle;
        zoom.OnStateChanged.AddListener(input.Zoom_UI);
        Button(canvas, art, "NextWeapon", "SWAP", ControlRole.NextWeapon, 56f, 226f, 92f, _plain).OnStateChanged.AddListener(input.SwitchWeapon);
        // The vehicle switch shows this button when the player stands by a vehicle he can drive.
        return VehicleButton(canvas, art, "Vehicle", "DRIVE");
    }

    /// <summary>A hidden button beside the swap button that gets into a vehicle or out of it.</summary>
    public static ControlButton VehicleButton(SceneObject canvas, HudArt art, string name, string caption)
    {
        var button = Button(canvas, art, name, caption, ControlRole.Vehicle, 276f, 166f, 92f, _plain);
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>The grenade button with its count, hidden until the loadout knows grenades are carried.</summary>
    public static Text Grenades(SceneObject canvas, InputControl input, HudArt art, Sprite grenadeIcon, out SceneObject button)
    {
        var grenade = Button(canvas, art, "Grenade", "", ControlRole.Grenade, 166f, 226f, 92f, _plain);
        grenade.OnStateChanged.AddListener(input.ThrowGrenades);
        button = grenade.SceneObject;
        MenuKit.Picture(button, "Icon", grenadeIcon, 24f, 14f, 44f, 44f);
        var count = MenuKit.Label(button, "Count", "0", 0f, 56f, 92f, 26f, 20f, MenuKit.Amber, TextAlignment.MiddleCenter);
        button.SetActive(false);
        return count;
    }

    /// <summary>A round button at (x, y) from the bottom-right corner.</summary>
    public static ControlButton Button(SceneObject canvas, HudArt art, string name, string caption, ControlRole role, float x, float y, float size, Color tint, Color? ink = null)
    {
        var obj = HudKit.Pin(canvas, name, HudKit.BottomRight, x, y, size, size);
        Face(obj, art, tint, caption, MathF.Min(size * 0.24f, 30f), ink ?? MenuKit.Light);
        var button = obj.AddComponent<ControlButton>();
        button.Role = role;
        return button;
    }

    private static void Face(SceneObject obj, HudArt art, Color tint, string caption, float fontSize, Color ink)
    {
        var face = obj.AddComponent<Image>();
        (face.Sprite, face.PreserveAspect, face.Color) = (art.ButtonFace, true, tint);
        var size = obj.GetComponent<UiRect>()!.Size;
        if (caption.Length > 0) MenuKit.Label(obj, "Caption", caption, 0f, 0f, size.X, size.Y, fontSize, ink, TextAlignment.MiddleCenter);
    }
}
