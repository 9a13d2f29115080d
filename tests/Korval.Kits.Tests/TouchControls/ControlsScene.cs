using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.UI;
using Korval.Kits.TouchControls;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Kits.Tests.TouchControls;

/// <summary>
/// A level's controls on a 1280×720 screen (reference pixels are screen pixels): the stick's
/// base is 200 wide with its centre at (200, 520), the look pad covers the top right, and a
/// button of each role records what it reports, as "Fire true", in <see cref="Heard"/>.
/// </summary>
internal sealed class ControlsScene
{
    public static readonly Vector2 StickCentre = new(200f, 520f);

    private static readonly (ControlRole Role, ButtonStyle Style, float X, float Y)[] _buttons =
    [
        (ControlRole.Fire, ButtonStyle.Hold, 1100f, 560f),
        (ControlRole.Zoom, ButtonStyle.Toggle, 1000f, 560f),
        (ControlRole.Grenade, ButtonStyle.Hold, 900f, 560f),
        (ControlRole.NextWeapon, ButtonStyle.Hold, 800f, 560f),
        (ControlRole.PickUp, ButtonStyle.Hold, 700f, 560f),
        (ControlRole.Vehicle, ButtonStyle.Hold, 600f, 560f),
        (ControlRole.Pause, ButtonStyle.Hold, 20f, 20f),
    ];

    private ControlsScene(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public Joystick Stick { get; private set; } = null!;

    public TouchPad Pad { get; private set; } = null!;

    public DesktopBindings Bindings { get; private set; } = null!;

    public Dictionary<ControlRole, ControlButton> Buttons { get; } = [];

    public List<string> Heard { get; } = [];

    public InputState Input => Host.Input;

    public static ControlsScene Load(HeadlessHost host)
    {
        var scene = new ControlsScene(host);
        host.LoadScene(scene.Build);
        host.Step();
        return scene;
    }

    /// <summary>A frame with <paramref name="keys"/> going down (and staying down).</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Input.KeysHeld.Add(key);
            Input.KeysPressed.Add(key);
        }
        Host.Step();
    }

    /// <summary>A frame with <paramref name="keys"/> coming up.</summary>
    public void Lift(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Input.KeysHeld.Remove(key);
            Input.KeysReleased.Add(key);
        }
        Host.Step();
    }

    /// <summary>A frame with a mouse button going down; it stays held until <see cref="LetGo"/>.</summary>
    public void Click(MouseButton button)
    {
        Input.ButtonsHeld.Add(button);
        Input.ButtonsPressed.Add(button);
        Host.Step();
    }

    public void LetGo(MouseButton button)
    {
        Input.ButtonsHeld.Remove(button);
        Host.Step();
    }

    public Vector2 StickValue => new(Stick.HorizontalAxis.Value, Stick.VerticalAxis.Value);

    private void Build()
    {
        var canvas = new SceneObject("controls");
        canvas.AddComponent<Canvas>();
        Stick = Place<Joystick>(canvas, "stick", 100f, 420f, 200f, 200f);
        Stick.Role = ControlRole.Move;
        Pad = Place<TouchPad>(canvas, "look", 640f, 0f, 640f, 400f);
        Pad.Role = ControlRole.Look;
        foreach (var (role, style, x, y) in _buttons)
        {
            var button = Place<ControlButton>(canvas, role.ToString(), x, y, 80f, 80f);
            button.Role = role;
            button.Style = style;
            button.OnStateChanged.AddListener(state => Heard.Add($"{role} {(state ? "true" : "false")}"));
            Buttons[role] = button;
        }
        Bindings = new SceneObject("desktop").AddComponent<DesktopBindings>();
    }

    private static T Place<T>(SceneObject parent, string name, float x, float y, float w, float h) where T : Component, new()
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>().Pin(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return obj.AddComponent<T>();
    }
}
