/*
 * Checks how keys, mouse, touch, focus loss and gamepad reach the on-screen controls, which the
 * game listens to. ControlsScene supplies the buttons by role, a simulated input and Heard, the
 * ordered list of state changes such as "Fire true". A test changes the input, lets frames pass
 * and compares the whole list, so a missing, repeated or misplaced change fails it. Some roles
 * follow the input for as long as it is held, some are tapped for one frame, and the aim button is
 * a toggle that keeps its state between presses.
 */
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Kits.TouchControls;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Kits.Tests.TouchControls;

public sealed class ButtonBindingTests
{
    [Fact]
    public void Holding_E_presses_the_pick_up_button_once_and_letting_go_releases_it_in_that_frame()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);

        scene.Press(Key.E);
        // Read without stepping the host in between: the button must be down as soon as Press
        // returns.
        var pressed = scene.Buttons[ControlRole.PickUp].IsHeld;
        host.Step(3);
        scene.Lift(Key.E);

        Assert.True(pressed);
        Assert.Equal(["PickUp true", "PickUp false"], scene.Heard);
        Assert.False(scene.Buttons[ControlRole.PickUp].IsHeld);
    }

    [Fact]
    public void While_an_ad_covers_the_game_no_key_reaches_a_control_and_the_pointer_is_let_go()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        // The pointer starts out captured, so the last assertion shows that it was let go because
        // the clock is held.
        scene.Input.WantsPointerCapture = scene.Input.PointerCaptured = true;
        Korval.Engine.Core.Clock.Hold();

        // P would tap a button, R would set the bindings' reload flag and the left click would
        // fire, so three different routes are blocked at once.
        scene.Press(Key.P, Key.R);
        scene.Click(MouseButton.Left);
        host.Step();

        Assert.Empty(scene.Heard);
        Assert.False(scene.Bindings.ReloadPressed);
        Assert.False(scene.Input.WantsPointerCapture);
    }

    // A tap is pressed in the frame of the key and released in the next, so the game sees it for one frame.
    [Theory]
    [InlineData(Key.Q, ControlRole.NextWeapon)]
    [InlineData(Key.F, ControlRole.Vehicle)]
    [InlineData(Key.Escape, ControlRole.Pause)]
    [InlineData(Key.P, ControlRole.Pause)]
    public void A_tap_key_presses_its_button_for_one_frame_even_when_held(Key key, ControlRole role)
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);

        scene.Press(key);
        var first = scene.Buttons[role].IsHeld;
        // The key is never lifted here, so the release in the list comes from the tap itself, and
        // five frames give a held key time to repeat if it could.
        host.Step(5);

        Assert.True(first);
        Assert.Equal([$"{role} true", $"{role} false"], scene.Heard);
    }

    // Switching away taps pause once, as the pause key does; a game standing still is left so,
    // since a second tap would resume it while the player looks elsewhere.
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.1f, true)]
    [InlineData(0f, false)]
    public void Losing_the_focus_taps_pause_once_while_the_game_runs(float timeScale, bool taps)
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        Korval.Engine.Core.Clock.TimeScale = timeScale;

        scene.Input.Focused = false;
        scene.Input.FocusLost = true;
        host.Step(5);

        Assert.Equal(taps ? ["Pause true", "Pause false"] : [], scene.Heard);
    }

    // Held, the toggle follows the button: on at the press, off at the release, even a click
    // shorter than the press's own tap. Toggled, each click flips it.
    [Theory]
    [InlineData(AimMode.Hold, 3, new[] { "Zoom true", "Zoom false", "Zoom true" }, true)]
    [InlineData(AimMode.Hold, 0, new[] { "Zoom true", "Zoom false", "Zoom true" }, true)]
    [InlineData(AimMode.Toggle, 3, new[] { "Zoom true", "Zoom false" }, false)]
    public void The_right_button_aims_while_held_or_flips_the_aim_per_click(AimMode mode, int heldFrames, string[] heard, bool onAtEnd)
    {
        using var host = new HeadlessHost();
        // The settings are static, so they are set on the type and apply to whichever bindings
        // read them.
        DesktopBindings.Settings = ControlSettings.Default with { AimMode = mode };
        var scene = ControlsScene.Load(host);
        scene.Input.PointerCaptured = true;

        scene.Click(MouseButton.Right);
        var aimed = scene.Buttons[ControlRole.Zoom].IsOn;
        host.Step(heldFrames);
        scene.LetGo(MouseButton.Right);
        host.Step(2);
        scene.Click(MouseButton.Right);
        host.Step(2);

        Assert.True(aimed);
        Assert.Equal(heard, scene.Heard);
        Assert.Equal(onAtEnd, scene.Buttons[ControlRole.Zoom].IsOn);
    }

    [Fact]
    public void Letting_go_while_the_aim_button_is_switched_off_ends_the_aim_once_it_is_back()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        scene.Input.PointerCaptured = true;
        var zoom = scene.Buttons[ControlRole.Zoom];

        scene.Click(MouseButton.Right);
        host.Step(2);
        zoom.SceneObject.SetActive(false);
        // The release falls while the button is inactive and cannot take it, so the aim stays on
        // for now and must be ended once the button returns.
        scene.LetGo(MouseButton.Right);
        host.Step(3);
        var hidden = zoom.IsOn;
        zoom.SceneObject.SetActive(true);
        host.Step(2);

        Assert.True(hidden);
        Assert.False(zoom.IsOn);
        Assert.Equal(["Zoom true", "Zoom false"], scene.Heard);
    }

    [Fact]
    public void A_tap_on_the_aim_button_stays_on_while_the_mouse_is_not_aiming()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        scene.Input.PointerCaptured = true;

        // The point (1040, 600) lies on the aim button and (1140, 600), used further down, on the
        // fire button.
        new Fingers(host).Tap(1040f, 600f);
        host.Step(3);

        // A mouse button that is merely up must not end an aim which the touch started.
        Assert.True(scene.Buttons[ControlRole.Zoom].IsOn);
        Assert.Equal(["Zoom true"], scene.Heard);
    }

    [Fact]
    public void The_left_button_fires_for_as_long_as_it_is_held_on_a_captured_pointer()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        scene.Input.PointerCaptured = true;

        scene.Click(MouseButton.Left);
        host.Step(4);
        // Taken after four frames, which tells a held button from a tapped one; the list alone
        // would look the same for both.
        var held = scene.Buttons[ControlRole.Fire].IsHeld;
        scene.LetGo(MouseButton.Left);

        Assert.True(held);
        Assert.Equal(["Fire true", "Fire false"], scene.Heard);
    }

    [Fact]
    public void The_wheel_taps_next_weapon_and_G_holds_the_grenade_button()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        scene.Input.PointerCaptured = true;

        // One notch gives a single tap, pressed in one frame and released in the next, which is
        // why two frames pass before G is pressed.
        scene.Input.Wheel = -1f;
        host.Step(2);
        scene.Press(Key.G);
        host.Step(2);
        scene.Lift(Key.G);

        Assert.Equal(["NextWeapon true", "NextWeapon false", "Grenade true", "Grenade false"], scene.Heard);
    }

    [Fact]
    public void A_touch_on_a_button_presses_it_until_the_finger_lifts_and_a_toggle_flips_on_each_touch()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        var fingers = new Fingers(host);

        fingers.Down(1140f, 600f);
        host.Step(3);
        fingers.Up(1140f, 600f);
        // For the toggle one whole touch is one change, so two taps give on and then off, while
        // the fire button needs a touch and a lift for the same pair.
        fingers.Tap(1040f, 600f);
        fingers.Tap(1040f, 600f);

        Assert.Equal(["Fire true", "Fire false", "Zoom true", "Zoom false"], scene.Heard);
    }

    [Fact]
    public void A_button_switched_off_while_held_reports_its_release()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        var fingers = new Fingers(host);

        fingers.Down(1140f, 600f);
        // The release must be reported here, or the game would go on firing; the finger's later
        // lift must not report it again.
        scene.Buttons[ControlRole.Fire].Enabled = false;
        fingers.Up(1140f, 600f);

        Assert.Equal(["Fire true", "Fire false"], scene.Heard);
    }

    public static TheoryData<GamepadButton, ControlRole> PadButtons => new()
    {
        { GamepadButton.RightShoulder, ControlRole.Grenade },
        { GamepadButton.FaceUp, ControlRole.NextWeapon },
        { GamepadButton.FaceLeft, ControlRole.PickUp },
        { GamepadButton.FaceRight, ControlRole.Vehicle },
        { GamepadButton.Start, ControlRole.Pause },
    };

    [Theory, MemberData(nameof(PadButtons))]
    public void A_gamepad_button_presses_its_control_and_releases_it(GamepadButton button, ControlRole role)
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        var pad = scene.Input.Gamepad;
        pad.Connected = true;

        // Held carries the lasting state and Pressed the moment of the press, so a real press sets
        // both. The button goes up after one frame, and the same two entries are expected whether
        // the role is held or tapped.
        pad.Held.Add(button);
        pad.Pressed.Add(button);
        host.Step();
        pad.Held.Remove(button);
        host.Step();

        Assert.Equal([$"{role} true", $"{role} false"], scene.Heard);
    }

    [Fact]
    public void The_gamepad_triggers_fire_and_aim_while_pulled()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        var pad = scene.Input.Gamepad;
        pad.Connected = true;

        pad.RightTrigger = 1f;
        pad.LeftTrigger = 0.9f;
        host.Step(3);
        // The triggers are analogue and need not return to zero: 0.1 and 0.2 already count as let
        // go, while 0.9 counts as pulled.
        pad.RightTrigger = 0.1f;
        pad.LeftTrigger = 0.2f;
        host.Step();

        // The order matters too: fire is reported first on the pull, but aim ends first when both
        // are released in the same frame.
        Assert.Equal(["Fire true", "Zoom true", "Zoom false", "Fire false"], scene.Heard);
    }

    [Fact]
    public void The_left_stick_moves_the_stick_by_its_own_deflection()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        var pad = scene.Input.Gamepad;
        pad.Connected = true;

        pad.LeftX = 0.3f;
        pad.LeftY = 0.9f;
        host.Step();

        // The deflection has a length of about 0.95 and must arrive unchanged, neither stretched
        // to full length nor rounded to a direction.
        Assert.Equal(new System.Numerics.Vector2(0.3f, 0.9f), scene.StickValue);
    }

    [Fact]
    public void A_copied_button_keeps_its_own_listeners()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        var original = scene.Buttons[ControlRole.Fire];
        var copy = Engine.Core.SceneObject.Instantiate(original.SceneObject, default, System.Numerics.Quaternion.Identity, original.Transform.Parent)
            .GetComponent<ControlButton>()!;
        var copyHeard = new List<bool>();
        copy.OnStateChanged.AddListener(copyHeard.Add);

        // Raised directly on the original, with no input involved. The copy's listener must stay
        // silent, and the single entry in Heard shows that the scene's own listener ran just once.
        original.OnStateChanged.Invoke(true);

        Assert.Empty(copyHeard);
        Assert.Equal(["Fire true"], scene.Heard);
    }
}
