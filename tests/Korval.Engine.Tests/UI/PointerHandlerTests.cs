/*
 * Checks that a control keeps hearing the touch that went down on it until that touch ends,
 * wherever the finger goes. Pad writes each callback as a line of text with pointer id, position
 * and delta, so a test can compare the whole sequence at once. Fingers supplies the touches, and
 * each of its calls advances the host by a frame.
 */
using Korval.Engine.Hosting;
using Korval.Engine.UI;
using static Korval.Engine.Tests.UI.UiFixture;

namespace Korval.Engine.Tests.UI;

public sealed class PointerHandlerTests
{
    /// <summary>
    /// The pad spans (0, 400) to (300, 700), so both moves are outside it. Each delta is measured
    /// from the last reported position: (700, 100) - (100, 500) gives &lt;600, -400&gt;.
    /// </summary>
    [Fact]
    public void A_control_hears_down_drag_and_up_with_its_pointer_id_even_after_the_touch_leaves_it()
    {
        using var host = new HeadlessHost();
        Pad pad = host.LoadScene(() => Add<Pad>(Canvas(), "stick", 0, 400, 300, 300));
        var fingers = new Fingers(host);

        fingers.Down(100, 500, id: 7);
        fingers.Move(700, 100, id: 7);
        var heldOutside = pad.IsPressed;
        // The finger rests during this frame, which must not produce a drag with a zero delta.
        host.Step();
        fingers.Move(710, 100, id: 7);
        fingers.Up(710, 120, id: 7);

        Assert.Equal(["down 7 <100, 500> <0, 0>", "drag 7 <700, 100> <600, -400>", "drag 7 <710, 100> <10, 0>", "up 7 <710, 120> <0, 20>"], pad.Heard);
        Assert.True(heldOutside);
        Assert.False(pad.IsPressed);
    }

    [Fact]
    public void Two_fingers_on_two_controls_each_stay_with_their_own_control()
    {
        using var host = new HeadlessHost();
        var (stick, fire) = host.LoadScene(() =>
        {
            var canvas = Canvas();
            Pad stick = Add<Pad>(canvas, "stick", 0, 400, 300, 300);
            Pad fire = Add<Pad>(canvas, "fire", 1000, 500, 200, 200);
            return (stick, fire);
        });
        var fingers = new Fingers(host);

        fingers.Down(100, 500, id: 1);
        fingers.Down(1100, 600, id: 2);
        // Finger 1 slides onto the second control while finger 2 holds it; the drag must still go
        // to the first control.
        fingers.Move(1100, 650, id: 1);
        fingers.Up(1100, 600, id: 2);
        fingers.Up(1100, 650, id: 1);

        Assert.Equal(["down 1 <100, 500> <0, 0>", "drag 1 <1100, 650> <1000, 150>", "up 1 <1100, 650> <0, 0>"], stick.Heard);
        Assert.Equal(["down 2 <1100, 600> <0, 0>", "up 2 <1100, 600> <0, 0>"], fire.Heard);
    }

    /// <summary>
    /// The touch disappears without a lift, and the control still gets its up, at the last known
    /// (120, 510) with a zero delta, so it is not left pressed.
    /// </summary>
    [Fact]
    public void A_touch_the_host_loses_ends_at_its_last_position()
    {
        using var host = new HeadlessHost();
        Pad pad = host.LoadScene(() => Add<Pad>(Canvas(), "stick", 0, 400, 300, 300));
        var fingers = new Fingers(host);

        fingers.Down(100, 500);
        fingers.Move(120, 510);
        fingers.Vanish();

        Assert.Equal("up 0 <120, 510> <0, 0>", pad.Heard[^1]);
        Assert.False(pad.IsPressed);
    }

    /// <summary>
    /// Both moves stay inside the pad, so its silence comes from the deactivation and not from the
    /// finger leaving. No up is sent, and activating the pad again does not give the touch back,
    /// yet the touch stays with the UI and does not pass to gameplay.
    /// </summary>
    [Fact]
    public void A_control_deactivated_while_held_hears_no_more_and_the_touch_stays_taken()
    {
        using var host = new HeadlessHost();
        Pad pad = host.LoadScene(() => Add<Pad>(Canvas(), "stick", 0, 400, 300, 300));
        var fingers = new Fingers(host);

        fingers.Down(100, 500);
        pad.SceneObject.SetActive(false);
        fingers.Move(120, 510);
        pad.SceneObject.SetActive(true);
        fingers.Move(130, 510);

        Assert.Equal(["down 0 <100, 500> <0, 0>"], pad.Heard);
        Assert.True(UiSystem.TouchTakenByUi(0));
        Assert.False(pad.IsPressed);
    }

    private sealed class Pad : PointerHandler
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// The angle brackets in the expected lines come from the text form of Vector2.
        /// </summary>
        protected internal override void OnPointerDown(PointerEvent e) => Heard.Add($"down {e.PointerId} {e.Position} {e.Delta}");

        protected internal override void OnPointerDrag(PointerEvent e) => Heard.Add($"drag {e.PointerId} {e.Position} {e.Delta}");

        protected internal override void OnPointerUp(PointerEvent e) => Heard.Add($"up {e.PointerId} {e.Position} {e.Delta}");
    }
}
