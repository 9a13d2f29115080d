using System.Numerics;
using Korval.Engine;
using Korval.Engine.Core;
using Korval.Engine.Input;

namespace Korval.Kits.TouchControls.Desktop;

/// <summary>
/// Drives the scene's on-screen controls from the keyboard, the mouse and the first gamepad;
/// the game only ever sees the controls. Each frame, after the touches and before any update,
/// it finds the first active control of each <see cref="ControlRole"/> and moves, holds or
/// taps it: movement keys deflect the joystick to <see cref="WalkDeflection"/> (fully with
/// sprint held), the captured mouse and the right stick drag the look pad, held keys and
/// buttons hold their button for as long as they are down, and tap keys hold theirs for one
/// frame. The pointer is captured by a left click in play that no widget but the look pad
/// took, and released and recaptured by the pointer key; whoever pauses or ends a level
/// releases it with <see cref="ReleasePointer"/>. The keyboard is never grabbed. Losing the
/// window's focus while the game runs taps the pause control, as the pause key would.
/// </summary>
public sealed partial class DesktopBindings : Behaviour
{
    /// <summary>Joystick deflection of a movement key without sprint: below the game's sprint threshold.</summary>
    public const float WalkDeflection = 0.7f;

    /// <summary>
    /// Look-pad pixels per mouse count before the player's multiplier. A finger's pixel turns the
    /// view 0.3° at the default aim sensitivity, far too quick for a mouse: this puts a full turn
    /// at about 5,500 counts, where desktop shooters start.
    /// </summary>
    public const float MouseCountPixels = 0.22f;

    // Some pads read a trigger at rest as half pulled until it is first moved.
    private const float TriggerPulled = 0.6f;
    private const float StickDeadZone = 0.15f;

    [ProcessWide] private static bool _suspended;

    private bool _mouseFiring;
    private bool _zoomTriggerHeld;
    private bool _aiming;
    private bool _wasCaptured;
    private bool _autoHidden;

    /// <summary>The settings every bindings object follows: <see cref="PlayerSettings.Current"/>; setting it puts new settings in force without saving them.</summary>
    public static ControlSettings Settings { get => PlayerSettings.Current; set => PlayerSettings.Use(value); }

    /// <summary>
    /// While true (a screen over the game that reads keys itself, such as the options screen)
    /// no key or button reaches the controls and the pointer is let go.
    /// </summary>
    public static bool Suspended { get => _suspended; set => _suspended = value; }

    /// <summary>Whether a reload key went down this frame (the first-person kit reloads on it).</summary>
    public bool ReloadPressed { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable() => Runtime.Require().GetSystem<TouchControlsFrame>().Add(this);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Runtime.Current?.FindSystem<TouchControlsFrame>()?.Remove(this);
        ReloadPressed = _mouseFiring = _zoomTriggerHeld = _aiming = _wasCaptured = _autoHidden = false;
    }

    internal void Drive(GestureManager? manager)
    {
        var input = Inputs.State;
        var keys = Settings.Keys;
        if (Clock.IsHeld || _suspended)
        {
            // Something outside the game (a full-screen ad) covers it: the game hears no keys or
            // buttons, and the pointer is let go so the cover's own buttons can be clicked.
            ReloadPressed = _mouseFiring = false;
            input.WantsPointerCapture = false;
            return;
        }
        ReloadPressed = Pressed(input, keys.Reload);
        SteerPointer(input, keys, manager?.Find<TouchPad>(ControlRole.Look));
        if (manager is null) return;
        manager.ControlsShown = ControlsShown(input, Settings.OnScreenControls);
        manager.OffersShown = Settings.OnScreenControls != OnScreenControls.Hidden;
        var pad = input.Gamepad;
        var captured = input.PointerCaptured;
        if (manager.Find<Joystick>(ControlRole.Move) is { } stick) Move(stick, input, keys);
        manager.Find<TouchPad>(ControlRole.Look)?.Drive(LookPixels(input));
        Hold(manager, ControlRole.Fire, MouseFire(input) || pad.RightTrigger >= TriggerPulled);
        Aim(manager.Find<ControlButton>(ControlRole.Zoom), input);
        Hold(manager, ControlRole.Grenade, Held(input, keys.Grenade));
        Hold(manager, ControlRole.NextWeapon, Pressed(input, keys.NextWeapon) || (captured && input.Wheel != 0f));
        Hold(manager, ControlRole.PickUp, Held(input, keys.PickUp));
        Hold(manager, ControlRole.Vehicle, Pressed(input, keys.Vehicle));
        Hold(manager, ControlRole.Pause, Pressed(input, keys.Pause) || LeftRunning(input));
    }

    /// <summary>
    /// Auto hides the controls when the pointer is captured for play and shows them again when
    /// it is let go or a finger touches the screen (a touch while captured is never the mouse).
    /// </summary>
    private bool ControlsShown(InputState input, OnScreenControls mode)
    {
        var captured = input.PointerCaptured;
        if (captured && !_wasCaptured) _autoHidden = true;
        if (!captured || FingerDown(input)) _autoHidden = false;
        _wasCaptured = captured;
        return mode switch
        {
            OnScreenControls.Shown => true,
            OnScreenControls.Hidden => false,
            _ => !_autoHidden,
        };
    }

    // While the pointer is captured the mouse is no touch, so a touch that begins is a finger
    // (the click that captured may still end as a touch on the first captured frame).
    private static bool FingerDown(InputState input)
    {
        for (var i = 0; i < input.Touches.Count; i++)
            if (input.Touches[i].Phase == TouchPhase.Began) return true;
        return false;
    }

    // Switching to another window in play pauses as the pause key does; a game already standing
    // still (paused, time scale 0) is left so, since a second press of pause would resume it.
    private static bool LeftRunning(InputState input) => input.FocusLost && Clock.TimeScale > 0f;

    private static void Hold(GestureManager manager, ControlRole role, bool held)
    {
        if (held) manager.Find<ControlButton>(role)?.HoldThisFrame();
    }

    private static void Move(Joystick stick, InputState input, KeyBindings keys)
    {
        var x = (Held(input, keys.Right) ? 1f : 0f) - (Held(input, keys.Left) ? 1f : 0f);
        var y = (Held(input, keys.Forward) ? 1f : 0f) - (Held(input, keys.Back) ? 1f : 0f);
        var keyboard = x == 0f && y == 0f ? Vector2.Zero
            : Vector2.Normalize(new Vector2(x, y)) * (Held(input, keys.Sprint) ? 1f : WalkDeflection);
        var pad = input.Gamepad;
        var lever = new Vector2(pad.LeftX, pad.LeftY);
        var deflection = lever.LengthSquared() > keyboard.LengthSquared() ? lever : keyboard;
        if (deflection != Vector2.Zero) stick.Drive(deflection);
    }

    /// <summary>This frame's look movement in screen pixels (y down), as a dragging finger would give it.</summary>
    private static Vector2 LookPixels(InputState input)
    {
        var pixels = input.PointerCaptured ? input.MouseDelta * (MouseCountPixels * Settings.MouseSensitivity) : Vector2.Zero;
        var pad = input.Gamepad;
        var lever = new Vector2(pad.RightX, -pad.RightY);
        if (lever.Length() > StickDeadZone) pixels += lever * Settings.GamepadLookSpeed * Clock.UnscaledDeltaTime;
        return Settings.InvertY ? pixels with { Y = -pixels.Y } : pixels;
    }

    /// <summary>The left button fires only when it went down on a captured pointer, so the click that captures does not shoot.</summary>
    private bool MouseFire(InputState input)
    {
        if (!input.PointerCaptured || !input.ButtonsHeld.Contains(MouseButton.Left)) _mouseFiring = false;
        else if (input.ButtonsPressed.Contains(MouseButton.Left)) _mouseFiring = true;
        return _mouseFiring;
    }

    /// <summary>
    /// The right button on a captured pointer, or the left trigger, taps the zoom toggle: once per
    /// press in the toggle mode; in the hold mode on the press when aiming is off and again on the
    /// release when it is on, so the toggle follows the button. A finger's tap on the toggle is left
    /// as it is.
    /// </summary>
    private void Aim(ControlButton? zoom, InputState input)
    {
        var trigger = input.Gamepad.LeftTrigger >= TriggerPulled;
        var pressed = (input.PointerCaptured && input.ButtonsPressed.Contains(MouseButton.Right)) || (trigger && !_zoomTriggerHeld);
        _zoomTriggerHeld = trigger;
        if (Settings.AimMode == AimMode.Toggle)
        {
            if (pressed) zoom?.HoldThisFrame();
            return;
        }
        if (pressed && !_aiming)
        {
            _aiming = true;
            if (zoom is { IsOn: false }) zoom.HoldThisFrame();
        }
        // A click shorter than a frame lets go while the press's tap still holds the toggle; the
        // release taps once that tap is over, or it would be lost in the same hold.
        else if (_aiming && !trigger && !input.ButtonsHeld.Contains(MouseButton.Right) && zoom is not { IsHeld: true })
        {
            // A toggle put away (under a panel, in a vehicle) cannot be tapped; the release waits
            // for it to come back, so letting go meanwhile still ends the aim.
            if (zoom is null) return;
            _aiming = false;
            if (zoom.IsOn) zoom.HoldThisFrame();
        }
    }

    private static bool Held(InputState input, InputBinding[] bound)
    {
        for (var i = 0; i < bound.Length; i++)
            if (bound[i].IsHeld(input)) return true;
        return false;
    }

    internal static bool Pressed(InputState input, InputBinding[] bound)
    {
        for (var i = 0; i < bound.Length; i++)
            if (bound[i].WasPressed(input)) return true;
        return false;
    }
}
