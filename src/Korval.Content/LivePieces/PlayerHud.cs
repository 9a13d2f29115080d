using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;
using Korval.Kits.TouchControls;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Content.LivePieces;

/// <summary>
/// The player's on-screen controls over a 1280×720 layout, wired to the input hub on the
/// player: the movement stick and look pad, the fire, zoom, grenade and next-weapon buttons,
/// the crosshair, the ammunition counter and the pick-up panel with its button, all under one
/// walking group; the desktop bindings drive them from the keyboard, mouse and pad.
/// </summary>
public sealed class PlayerHud
{
    private static readonly Color _panel = new(0.05f, 0.07f, 0.08f, 0.65f);

    private PlayerHud(SceneObject canvas, SceneObject walking, SceneObject look)
    {
        Canvas = canvas;
        Walking = walking;
        LookSurface = look;
    }

    /// <summary>The canvas everything sits on, with the desktop bindings.</summary>
    public SceneObject Canvas { get; }

    /// <summary>Everything that belongs to walking; switched off while driving.</summary>
    public SceneObject Walking { get; }

    /// <summary>The look pad, whose image is the look control's surface.</summary>
    public SceneObject LookSurface { get; }

    /// <summary>Builds the controls for <paramref name="rig"/>, whose input record is the game's hub.</summary>
    public static PlayerHud Build(FirstPersonRig rig)
    {
        var hub = (InputControl)rig.Input;
        var canvas = new SceneObject("Controls");
        canvas.AddComponent<Canvas>().SortOrder = 10;
        canvas.AddComponent<DesktopBindings>();
        var walking = Widgets.Stretched(canvas, "Walking controls");
        // The whole view is the look pad; the controls drawn after it are on top and answer first.
        var look = Widgets.Stretched(walking, "Look pad");
        look.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 10f / 255f);
        look.AddComponent<TouchPad>().Role = ControlRole.Look;
        var drag = look.AddComponent<DragHandeler>();
        drag.touchPad = look.GetComponent<TouchPad>();
        drag.MouseLook = rig.Look;
        hub.Joystick = Widgets.Stick(walking, "Move stick");
        Buttons(walking, hub);
        Crosshair(walking);
        Counter(walking, rig.Arsenal);
        PickUpPanel(walking, hub);
        return new PlayerHud(canvas, walking, look);
    }

    private static void Buttons(SceneObject walking, InputControl hub)
    {
        Widgets.Button(walking, "Fire", ControlRole.Fire, new Vector2(-130f, -150f), 120f, "FIRE\nLMB").OnStateChanged.AddListener(hub.Fire_UI);
        var zoom = Widgets.Button(walking, "Zoom", ControlRole.Zoom, new Vector2(-270f, -110f), 84f, "ZOOM\nRMB");
        zoom.Style = ButtonStyle.Toggle;
        zoom.OnStateChanged.AddListener(hub.Zoom_UI);
        Widgets.Button(walking, "Grenade", ControlRole.Grenade, new Vector2(-110f, -300f), 84f, "G").OnStateChanged.AddListener(hub.ThrowGrenades);
        Widgets.Button(walking, "Next weapon", ControlRole.NextWeapon, new Vector2(-230f, -250f), 84f, "Q").OnStateChanged.AddListener(hub.SwitchWeapon);
    }

    private static void Crosshair(SceneObject walking)
    {
        var cross = new SceneObject("Crosshair", walking);
        cross.AddComponent<UiRect>().Pin(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(36f));
        foreach (var (at, size) in (ReadOnlySpan<(Vector2, Vector2)>)[(new(0f, -12f), new(3f, 12f)), (new(0f, 12f), new(3f, 12f)), (new(-12f, 0f), new(12f, 3f)), (new(12f, 0f), new(12f, 3f))])
        {
            var bar = new SceneObject("Bar", cross);
            bar.AddComponent<UiRect>().Pin(new Vector2(0.5f), new Vector2(0.5f), at, size);
            bar.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.85f);
        }
    }

    private static void Counter(SceneObject walking, Arsenal arsenal)
    {
        var box = Widgets.Box(walking, "Weapon", new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(220f, 110f), _panel);
        var loadout = box.AddComponent<GunDataManager>();
        loadout.Weapons = arsenal;
        loadout.GunImage = Widgets.Box(box, "Icon", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(128f, 64f), Color.White).GetComponent<Image>();
        loadout.GunIcons = [.. PlayerGuns.Slots.Select(gun => Icon(gun.Art))];
        loadout.GunImage!.Sprite = loadout.GunIcons[arsenal.CurrentIndex];
        loadout.GunBullets = Widgets.Label(box, "Bullets", "", new Vector2(12f, 72f), 26f, TextAlignment.UpperLeft);
        var grenades = Widgets.Box(box, "Grenades", new Vector2(1f, 0f), new Vector2(-10f, 74f), new Vector2(70f, 28f), Color.Clear);
        loadout.GrenadeBtnObj = grenades;
        loadout.grenadesTxt = Widgets.Label(grenades, "Count", "", Vector2.Zero, 24f, TextAlignment.UpperRight);
    }

    private static void PickUpPanel(SceneObject walking, InputControl hub)
    {
        var panel = Widgets.Box(walking, "Pick up", new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(300f, 64f), _panel);
        hub.ItemPickUpObj = panel;
        hub.ItemInfoTxt = Widgets.Label(panel, "Item", "", new Vector2(16f, 16f), 28f, TextAlignment.UpperLeft);
        var take = Widgets.Button(panel, "Take", ControlRole.PickUp, Vector2.Zero, 56f, "E");
        take.SceneObject.GetComponent<UiRect>()!.Pin(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-6f, 0f), new Vector2(56f));
        take.OnStateChanged.AddListener(hub.PickWeapon);
        panel.SetActive(false);
    }

    private static Sprite Icon(string art)
    {
        var icon = Weapons.Icon(art);
        return new Sprite(new Texture($"icon {art}", icon.Width, icon.Height, icon.Pixels));
    }
}
