/*
 * Checks the value the on-screen stick reports when keys, a finger, or both act on it, and what
 * happens when it is deactivated or disabled. ControlsScene builds the stick and feeds the keys,
 * and Fingers feeds the touches. Results are read back through StickValue and, for the knob's
 * place and the base's colour, from the UI draw list. StickValue is read live, so a test that
 * needs an earlier value copies it before the next input.
 */
using System.Numerics;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Kits.Tests.TouchControls;

public sealed class JoystickTests
{
    // Walking stays under the game's sprint threshold of 0.75; sprint reaches the rim.
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 0.7f)]
    [InlineData(new[] { Key.W, Key.LeftShift }, 0f, 1f)]
    [InlineData(new[] { Key.S, Key.RightShift }, 0f, -1f)]
    [InlineData(new[] { Key.A }, -0.7f, 0f)]
    [InlineData(new[] { Key.D, Key.S }, 0.49497f, -0.49497f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]
    [InlineData(new[] { Key.LeftShift }, 0f, 0f)]
    public void Movement_keys_deflect_the_stick_to_walking_or_with_sprint_to_full(Key[] keys, float x, float y)
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);

        scene.Press(keys);
        // Press has already run one frame; a second with the keys still held shows that the
        // deflection stays put and does not build up.
        host.Step();

        // Two keys at right angles share the walking length: D with S gives 0.7 / √2 = 0.49497 on
        // each axis. Opposite keys cancel, and sprint alone has no direction to lengthen.
        Assert.Equal(x, scene.StickValue.X, 0.0001f);
        Assert.Equal(y, scene.StickValue.Y, 0.0001f);
    }

    [Fact]
    public void Letting_go_of_the_keys_recentres_the_stick()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);

        scene.Press(Key.W);
        scene.Lift(Key.W);

        Assert.Equal(Vector2.Zero, scene.StickValue);
    }

    [Fact]
    public void A_touch_drag_deflects_the_stick_within_its_radius_and_moves_the_knob_and_lifting_recentres_it()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        var fingers = new Fingers(host);
        var c = ControlsScene.StickCentre;

        fingers.Down(c.X + 10f, c.Y);
        // The base is 200 wide, so its radius is 100, and screen y grows downwards while the
        // stick's grows upwards: (50, -20) becomes (0.5, 0.2). The finger landed 10 to the right
        // of the centre, so 0.5 and not 0.4 shows that the offset is measured from the centre, not
        // from the landing point.
        fingers.Move(c.X + 50f, c.Y - 20f);
        var half = scene.StickValue;
        var knob = KnobCentre(host);
        // An offset of (300, 400) is 500 long, far past the rim. It keeps its direction and is cut
        // to length 1, giving (0.6, -0.8).
        fingers.Move(c.X + 300f, c.Y + 400f);
        var beyond = scene.StickValue;
        fingers.Up(c.X + 300f, c.Y + 400f);

        Assert.Equal(new Vector2(0.5f, 0.2f), half);
        Assert.Equal(c + new Vector2(50f, -20f), knob);
        Assert.Equal(0.6f, beyond.X, 0.0001f);
        Assert.Equal(-0.8f, beyond.Y, 0.0001f);
        Assert.Equal(Vector2.Zero, scene.StickValue);
    }

    [Fact]
    public void A_touch_holds_the_stick_over_the_keyboard()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        var fingers = new Fingers(host);

        // The key is held without going through Press, so no frame runs with the key alone before
        // the touch. Had W any share in the result, it would show in y.
        scene.Input.KeysHeld.Add(Key.W);
        fingers.Down(ControlsScene.StickCentre.X - 100f, ControlsScene.StickCentre.Y);

        Assert.Equal(new Vector2(-1f, 0f), scene.StickValue);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_deactivated_or_disabled_stick_reports_zero_whatever_holds_it_and_is_greyed(bool deactivate, bool disable)
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        var fingers = new Fingers(host);
        var shown = BaseColour(host).A;
        // 80 above the centre would read as (0, 0.8), so a zero later can only come from switching
        // the stick off.
        fingers.Down(ControlsScene.StickCentre.X, ControlsScene.StickCentre.Y - 80f);

        if (deactivate) scene.Stick.SetActivated(false);
        if (disable) scene.Stick.Enabled = false;
        // No frame runs between the switch and this read: the value has to drop at once, not at
        // the next update.
        var atOnce = scene.StickValue;
        // The finger is still down, so keys and touch now both try to move the stick.
        scene.Press(Key.W, Key.LeftShift);
        fingers.Move(ControlsScene.StickCentre.X + 90f, ControlsScene.StickCentre.Y);

        Assert.Equal(Vector2.Zero, atOnce);
        Assert.Equal(Vector2.Zero, scene.StickValue);
        // Enabled and activation are separate switches: disabling alone leaves IsActivated true.
        Assert.Equal(!deactivate, scene.Stick.IsActivated);
        Assert.True(BaseColour(host).A < shown * 0.5f, $"base drawn at {BaseColour(host)}, {shown} in use");
    }

    [Fact]
    public void Only_a_change_of_activation_acts_and_a_reactivated_stick_answers_again()
    {
        using var host = new HeadlessHost();
        var scene = ControlsScene.Load(host);
        var fingers = new Fingers(host);
        fingers.Down(ControlsScene.StickCentre.X + 50f, ControlsScene.StickCentre.Y);

        // The stick is already active, so this call must not drop the finger holding it.
        scene.Stick.SetActivated(true);
        var kept = scene.StickValue;
        scene.Stick.SetActivated(false);
        // Off and on again lets go of the finger although it never left the screen, so the stick
        // reads zero until something new drives it, here the D key.
        scene.Stick.SetActivated(true);
        var released = scene.StickValue;
        scene.Press(Key.D);

        Assert.Equal(new Vector2(0.5f, 0f), kept);
        Assert.Equal(Vector2.Zero, released);
        Assert.Equal(new Vector2(0.7f, 0f), scene.StickValue);
    }

    /// <summary>
    /// Copies the commands of the latest drawing, so call it after the frame to be examined.
    /// </summary>
    private static UiDrawCommand[] Drawn(HeadlessHost host) => host.Runtime.GetSystem<UiSystem>().DrawList.Commands.ToArray();

    // The stick draws its base, then its knob, before the buttons; the fixture gives neither a sprite.
    private static Vector2 KnobCentre(HeadlessHost host)
    {
        var knob = Drawn(host)[1].Rect;
        return new Vector2(knob.X + knob.Width / 2f, knob.Y + knob.Height / 2f);
    }

    private static Color BaseColour(HeadlessHost host) => Drawn(host)[0].Color;
}
