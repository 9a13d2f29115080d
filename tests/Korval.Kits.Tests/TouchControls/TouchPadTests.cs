/*
 * Checks how the look pad turns input from a finger, the captured mouse or the right stick into a
 * dragging flag and two axis values. Each test loads a ControlsScene, puts raw input on the host
 * and reads scene.Pad after a step. The axes hold one frame's movement, not a running total, so
 * the point at which a test reads them matters. DesktopBindings.Settings is static and is replaced
 * by the tests that need their own speeds.
 */
using System.Numerics;
using Korval.Engine.Hosting;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Kits.Tests.TouchControls;

public sealed class TouchPadTests
{
    [Fact]
    public void A_touch_drag_reports_this_frames_movement_up_positive_and_nothing_once_it_ends()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        scene.Pad.Sensitivity = 0.5f;
        var fingers = new Fingers(host);
        var frames = new List<(bool Dragging, Vector2 Axes)>();
        // Takes flag and axes together, so the whole sequence can be compared in one assertion.
        void Note() => frames.Add((scene.Pad.IsDragging, new Vector2(scene.Pad.HorizontalAxis.Value, scene.Pad.VerticalAxis.Value)));

        Note();
        fingers.Down(900f, 200f);
        Note();
        // Moves 20 right and 30 up the screen, where y shrinks; at sensitivity 0.5 that gives axes
        // of 10 and +15.
        fingers.Move(920f, 170f);
        Note();
        // Fingers leaves the touch held as stationary, so the pad still drags in this step but its
        // axes drop to zero.
        host.Step();
        Note();
        fingers.Up(920f, 170f);
        Note();
        host.Step();
        Note();

        Assert.Equal([(false, Vector2.Zero), (true, Vector2.Zero), (true, new Vector2(10f, 15f)), (true, Vector2.Zero), (false, Vector2.Zero), (false, Vector2.Zero)], frames);
    }

    [Fact]
    public void A_touch_that_begins_off_the_pad_does_not_drag_it()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        var fingers = new Fingers(host);

        fingers.Down(400f, 200f);
        // Ends on the point where the test above starts its drag: where a touch began decides, not
        // where it is now.
        fingers.Move(900f, 200f);

        Assert.False(scene.Pad.IsDragging);
        Assert.Equal(0f, scene.Pad.HorizontalAxis.Value);
    }

    // Mouse counts reach the pad scaled by the base rate and then the player's multiplier.
    [Theory]
    [InlineData(1f, false, 8f, -3f)]
    [InlineData(2.5f, false, 20f, -7.5f)]
    [InlineData(1f, true, 8f, 3f)]
    public void The_captured_mouse_drags_the_pad_while_it_moves(float sensitivity, bool invertY, float xCounts, float yCounts)
    {
        using var host = new HeadlessHost();
        DesktopBindings.Settings = new ControlSettings { MouseSensitivity = sensitivity, InvertY = invertY };
        var scene = ControlsScene.Load(host);
        scene.Input.PointerCaptured = true;

        // At a multiplier of 2.5, 8 and 3 counts become 20 and -7.5; with InvertY the vertical
        // sign stays positive.
        scene.Input.MouseDelta = new Vector2(8f, 3f);
        host.Step();
        var moving = (scene.Pad.IsDragging, scene.Pad.HorizontalAxis.Value, scene.Pad.VerticalAxis.Value);
        // No new movement is set for this step, so the drag must end with it.
        host.Step();

        var rate = DesktopBindings.MouseCountPixels;
        Assert.True(moving.IsDragging);
        Assert.Equal(xCounts * rate, moving.Item2, 4);
        Assert.Equal(yCounts * rate, moving.Item3, 4);
        Assert.False(scene.Pad.IsDragging);
        Assert.Equal(0f, scene.Pad.VerticalAxis.Value);
    }

    [Fact]
    public void A_free_mouse_does_not_look()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);

        scene.Input.MouseDelta = new Vector2(8f, 3f);
        host.Step();

        Assert.False(scene.Pad.IsDragging);
    }

    [Fact]
    public void The_right_stick_drags_the_pad_at_the_look_speed()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        DesktopBindings.Settings = new ControlSettings { GamepadLookSpeed = 600f };
        var pad = scene.Input.Gamepad;
        pad.Connected = true;
        pad.RightX = 0.5f;
        pad.RightY = 1f;

        host.Step();

        Assert.True(scene.Pad.IsDragging);
        // The speed is per second and a step is 1/60 s: half deflection at 600 gives 5, full
        // deflection gives 10.
        Assert.Equal(0.5f * 600f / 60f, scene.Pad.HorizontalAxis.Value, 0.01f);
        Assert.Equal(600f / 60f, scene.Pad.VerticalAxis.Value, 0.01f);
    }
}
