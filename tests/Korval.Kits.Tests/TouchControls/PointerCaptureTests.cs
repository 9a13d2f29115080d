/*
 * Checks when the desktop controls ask for the mouse pointer, when they let it go, and that the
 * reload key counts for a single frame. Tests load a ControlsScene into a HeadlessHost, feed it a
 * click or a key, and read the request back from WantsPointerCapture. That flag is only what the
 * game wants; PointerCaptured is what a host would answer, and the tests set it by hand.
 */
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Kits.Tests.TouchControls;

public sealed class PointerCaptureTests
{
    // The first point is on no control, the second on the look pad.
    [Theory]
    [InlineData(400f, 100f)]
    [InlineData(900f, 200f)]
    public void A_left_click_in_play_captures_the_pointer_without_firing(float x, float y)
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);

        MouseDown(scene, x, y);

        Assert.True(scene.Input.WantsPointerCapture);
        Assert.Empty(scene.Heard);
    }

    [Fact]
    public void A_left_click_on_a_control_presses_it_and_leaves_the_pointer_free()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);

        MouseDown(scene, 1140f, 600f);

        Assert.False(scene.Input.WantsPointerCapture);
        Assert.Equal(["Fire true"], scene.Heard);
    }

    [Fact]
    public void A_released_pointer_ignores_clicks_until_it_is_captured_again()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        // Starts as if capture had been asked for and granted: with no window here, the test has
        // to write both sides.
        scene.Input.WantsPointerCapture = scene.Input.PointerCaptured = true;

        DesktopBindings.ReleasePointer();
        var released = scene.Input.WantsPointerCapture;
        // Plays the host letting the pointer go, so that the next click comes from a free pointer.
        scene.Input.PointerCaptured = false;
        MouseDown(scene, 400f, 100f);
        var afterClick = scene.Input.WantsPointerCapture;
        DesktopBindings.CapturePointer();

        Assert.False(released);
        Assert.False(afterClick);
        Assert.True(scene.Input.WantsPointerCapture);
    }

    [Fact]
    public void The_next_scene_starts_in_play()
    {
        using var host = new HeadlessHost();
        ControlsScene.Load(host);
        DesktopBindings.ReleasePointer();

        // ReleasePointer is a static call, so a second load is needed to show that the release
        // does not carry over and a click captures again.
        var scene = ControlsScene.Load(host);
        MouseDown(scene, 400f, 100f);

        Assert.True(scene.Input.WantsPointerCapture);
    }

    [Fact]
    public void Tab_releases_the_pointer_and_captures_it_again()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        scene.Input.WantsPointerCapture = true;

        scene.Press(Key.Tab);
        var released = scene.Input.WantsPointerCapture;
        // Without this lift the key would still be held, and the second press would not be a new
        // one.
        scene.Lift(Key.Tab);
        scene.Press(Key.Tab);

        Assert.False(released);
        Assert.True(scene.Input.WantsPointerCapture);
    }

    [Fact]
    public void R_raises_the_reload_flag_for_the_frame_it_goes_down()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);

        scene.Press(Key.R);
        var pressed = scene.Bindings.ReloadPressed;
        host.Step();

        Assert.True(pressed);
        Assert.False(scene.Bindings.ReloadPressed);
    }

    // The desktop host reports a left press on a free pointer as touch 0 as well.
    private static void MouseDown(ControlsScene scene, float x, float y)
    {
        // The button goes into both sets before Down is called, because Down steps the host and
        // the mouse press must be there in the same frame as the touch.
        scene.Input.ButtonsHeld.Add(MouseButton.Left);
        scene.Input.ButtonsPressed.Add(MouseButton.Left);
        new Fingers(scene.Host).Down(x, y);
    }
}
