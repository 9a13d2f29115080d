#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Kits.FirstPerson;
using Korval.Kits.TouchControls;

namespace Korval.Game.Player;

/// <summary>
/// The touch input hub on the player object. The first-person kit polls the record this derives
/// from; every frame the hub fills it from the movement joystick and the on-screen buttons. It
/// also runs the real-time bullet-time window after a level's last kill, shows the pick-up
/// panel for the kit, and switches the joystick off on sniper levels.
/// </summary>
public sealed class InputControl : InputRecord
{
    private const float SprintDeflection = 0.75f;

    private PlayerBody? _player;

    /// <summary>The movement joystick.</summary>
    public Joystick Joystick = null!;

    /// <summary>Whether the bullet-time window is open.</summary>
    public bool canSlowMotion;

    /// <summary>Real time since start-up at which the open window closes.</summary>
    public float slowMotionTime;

    /// <summary>The fire control's last state; copied to the record every frame.</summary>
    public bool canFire;

    /// <summary>The zoom control's last value; nothing reads it.</summary>
    public bool canZoom;

    /// <summary>The pick-up panel, shown while the crosshair rests on a usable item.</summary>
    public SceneObject ItemPickUpObj = null!;

    /// <summary>The pick-up panel's item text.</summary>
    public Text ItemInfoTxt = null!;

    /// <summary>Fire is held from a press with true until a call with false.</summary>
    public void Fire_UI(bool fire) => canFire = fire;

    /// <summary>Every call flips the zoom, whatever its value: the zoom control calls once per tap.</summary>
    public void Zoom_UI(bool zoom)
    {
        canZoom = zoom;
        zoomHold = !zoomHold;
    }

    public void ThrowGrenades(bool value) => grenadeHold = value;

    public void SwitchWeapon(bool value) => selectNextPress = value;

    public void PickWeapon(bool value) => useHold = usePress = value;

    /// <summary>Writes the item text first, so a hidden panel still carries the last item's text.</summary>
    public override void ShowPickUpControls(bool canShow, string itemInfo)
    {
        ItemInfoTxt.Content = itemInfo;
        ItemPickUpObj.SetActive(canShow);
    }

    /// <summary>Puts the joystick in or out of use and switches its component to match.</summary>
    public void enableJoystick(bool enable)
    {
        Joystick.SetActivated(enable);
        Joystick.Enabled = enable;
    }

    /// <summary>
    /// Opens bullet time for <paramref name="forTime"/> real seconds. Without permission the
    /// window closes and bullet time ends at once, so no call leaves bullet time on for good.
    /// </summary>
    public void allowSlomoEffetct(bool allow, float forTime)
    {
        canSlowMotion = allow;
        bulletTimePress = allow;
        slowMotionTime = Clock.RealTimeSinceStartup + forTime;
    }

    /// <summary>A response curve for analogue input: input × |input|, per sixtieth of a second of smoothed frame time.</summary>
    public float AccelerateInput(float input) =>
        input * 0.25f * (MathF.Abs(input) * 4f) * Clock.SmoothDeltaTime * 60f;

    protected override void Start() => _player = GetComponent<PlayerBody>();

    protected override void Update()
    {
        // The window is the level's clock, not the player's: it closes on time even after he died,
        // or bullet time would outlast the level and the status check would never come.
        CloseSlowMotionWindow();
        if (_player is null || _player.IsDestroyed || _player.Restarting)
        {
            fireHold = false;
            return;
        }
        moveXButton = Digital(leftHold, rightHold);
        moveYButton = Digital(backHold, forwardHold);
        var raw = new Vector2(Joystick.HorizontalAxis.Value, Joystick.VerticalAxis.Value);
        moveInput = DeadZone(raw, deadzone);
        sprintHold = MathF.Abs(raw.Y) >= SprintDeflection;
        moveX = moveXButton + moveInput.X;
        moveY = moveYButton + moveInput.Y;
        fireHold = canFire;
    }

    private void CloseSlowMotionWindow()
    {
        if (!canSlowMotion || Clock.RealTimeSinceStartup <= slowMotionTime) return;
        bulletTimePress = false;
        canSlowMotion = false;
        GameManager.instance!.CheckGameStatus();
    }

    private static float Digital(bool negative, bool positive) => negative == positive ? 0f : positive ? 1f : -1f;

    private static Vector2 DeadZone(Vector2 raw, float zone)
    {
        // A stick at rest has no direction to scale, whatever the zone (0 included).
        var length = raw.Length();
        return length < zone || length == 0f ? Vector2.Zero : raw / length * ((length - zone) / (1f - zone));
    }
}
