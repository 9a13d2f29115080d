/*
 * Checks the switches that act on the touch controls as a group: the hidden setting,
 * UICompatibilityMode, and the lifetime of GestureManager. The first two follow one pattern: put a
 * finger on the stick, see that neither the stick nor the UI takes it, then press keys and see
 * that they still work.
 */
using System.Numerics;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.UI;
using Korval.Kits.TouchControls;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Kits.Tests.TouchControls;

public sealed class KitSwitchTests
{
    [Fact]
    public void Hidden_on_screen_controls_draw_nothing_and_let_touches_through_but_still_obey_the_keys()
    {
        using var host = new HeadlessHost();
        DesktopBindings.Settings = new ControlSettings { OnScreenControls = OnScreenControls.Hidden };
        var scene = ControlsScene.Load(host);
        var fingers = new Fingers(host);

        fingers.Down(ControlsScene.StickCentre.X + 50f, ControlsScene.StickCentre.Y);
        // Taken while the finger is down. 50 to the right would read as 0.5 on a visible stick,
        // and the second value tells whether the UI claimed touch 0.
        var touched = (scene.StickValue, UiSystem.TouchTakenByUi(0));
        fingers.Up(ControlsScene.StickCentre.X + 50f, ControlsScene.StickCentre.Y);
        scene.Press(Key.W, Key.E);

        Assert.Equal((Vector2.Zero, false), touched);
        // The whole draw list is empty, so the buttons and the look pad are gone as well as the
        // stick.
        Assert.Equal(0, host.Runtime.GetSystem<UiSystem>().DrawList.Count);
        Assert.Equal(0.7f, scene.StickValue.Y, 0.0001f);
        Assert.Equal(["PickUp true"], scene.Heard);
    }

    [Fact]
    public void The_compatibility_mode_is_ignored_while_no_control_exists()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => { });

        // The request is dropped, not stored for later: the mode is still off once a scene with
        // controls has loaded.
        UICompatibilityMode.SetMode(true);
        var without = UICompatibilityMode.IsOn;
        ControlsScene.Load(host);

        Assert.False(without);
        Assert.False(UICompatibilityMode.IsOn);
    }

    [Fact]
    public void In_compatibility_mode_touches_pass_through_the_controls_and_the_keys_still_drive_them()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        var fingers = new Fingers(host);
        var onStick = ControlsScene.StickCentre + new Vector2(50f, 0f);

        UICompatibilityMode.SetMode(true);
        // A frame runs after each switch of the mode, before the next finger lands.
        host.Step();
        fingers.Down(onStick.X, onStick.Y);
        var passed = (scene.StickValue, UiSystem.TouchTakenByUi(0));
        // The finger is lifted first, so the deflection read next comes from D alone.
        fingers.Up(onStick.X, onStick.Y);
        scene.Press(Key.D);
        var keyed = scene.StickValue;
        scene.Lift(Key.D);
        UICompatibilityMode.SetMode(false);
        host.Step();
        fingers.Down(onStick.X, onStick.Y);

        Assert.Equal((Vector2.Zero, false), passed);
        Assert.Equal(new Vector2(0.7f, 0f), keyed);
        // The same touch that passed through now gives 0.5, so leaving the mode restores the stick
        // in the same scene.
        Assert.Equal(new Vector2(0.5f, 0f), scene.StickValue);
    }

    [Fact]
    public void The_gesture_manager_lives_while_a_control_does()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        // Looked up before the next load, because Instance is null once the scene with the
        // controls is gone.
        var found = GestureManager.Instance?.Find<Joystick>(ControlRole.Move);

        host.LoadScene(() => { });

        Assert.Same(scene.Stick, found);
        Assert.Null(GestureManager.Instance);
    }
}
