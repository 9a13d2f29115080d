/*
 * Checks how the stick, the on-screen buttons and the direction flags become the input values that
 * the player's movement and weapons read. Each test starts a PlayRun, sets an input through the
 * stick, a flag or a UI method, and reads the fields of run.Scene.Input. Movement and the drop of
 * fire on a restart are worked out in a frame, so those tests step the host first. The UI button
 * methods set their flags at once and are read without a step.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Player;

public sealed class InputControlTests
{
    // Deflections below the dead zone of 0.25 stand still; the rest is stretched back to 0–1.
    [Theory]
    [InlineData(0.12f, 0.16f, 0f, 0f)]
    [InlineData(0.25f, 0f, 0f, 0f)]
    [InlineData(0f, 0.625f, 0f, 0.5f)]
    [InlineData(0.6f, -0.8f, 0.6f, -0.8f)]
    public void The_stick_moves_the_player_past_the_dead_zone(float x, float y, float moveX, float moveY)
    {
        using var run = PlayRun.Start();

        // The dead zone works on the length of the push, not on the single axes: (0.12, 0.16) has
        // length 0.2 and gives nothing. Beyond it the length is rescaled, (0.625 − 0.25) / 0.75 =
        // 0.5. A full push such as (0.6, −0.8), of length 1, comes out unchanged, which scaling
        // axis by axis wouldn't give.
        run.HoldStick(new Vector2(x, y));

        Assert.Equal(moveX, run.Scene.Input.moveX, 0.001f);
        Assert.Equal(moveY, run.Scene.Input.moveY, 0.001f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void A_stick_at_rest_moves_nothing_whatever_the_dead_zone(float zone)
    {
        using var run = PlayRun.Start();
        // With a zone of 0 a resting stick isn't below the zone, and its length is still 0.
        // Dividing by that length would give NaN, which the comparisons with 0 would reject.
        run.Scene.Input.deadzone = zone;

        run.Host.Step();

        Assert.Equal((0f, 0f), (run.Scene.Input.moveX, run.Scene.Input.moveY));
        Assert.Equal(System.Numerics.Vector2.Zero, run.Scene.Input.moveInput);
    }

    [Theory]
    [InlineData(0.75f, true)]
    [InlineData(-0.75f, true)]
    [InlineData(0.74f, false)]
    [InlineData(-0.74f, false)]
    public void Pushing_the_stick_far_forwards_or_back_sprints(float forwards, bool sprints)
    {
        using var run = PlayRun.Start();

        // The limit of 0.75 is inclusive and applies to the push as given here, not to the
        // stretched value, which would be about 0.67. Its sign doesn't matter.
        run.HoldStick(new Vector2(0f, forwards));

        Assert.Equal(sprints, run.Scene.Input.sprintHold);
    }

    [Theory]
    [InlineData(true, false, false, false, -1f, 0f)]
    [InlineData(true, true, false, false, 0f, 0f)]
    [InlineData(false, true, true, false, 1f, 1f)]
    [InlineData(false, false, true, true, 0f, 0f)]
    [InlineData(false, false, false, true, 0f, -1f)]
    public void The_direction_flags_add_a_digital_axis(bool left, bool right, bool forward, bool back, float x, float y)
    {
        using var run = PlayRun.Start();
        var input = run.Scene.Input;
        (input.leftHold, input.rightHold, input.forwardHold, input.backHold) = (left, right, forward, back);

        // Opposite flags cancel to 0. Two directions at once give (1, 1), which isn't shortened to
        // length 1. The stick is at rest, so the move values equal the button axis.
        run.Host.Step();

        Assert.Equal((x, y), (input.moveXButton, input.moveYButton));
        Assert.Equal((x, y), (input.moveX, input.moveY));
    }

    [Theory]
    [InlineData(new[] { true, true }, false)]
    [InlineData(new[] { false }, true)]
    [InlineData(new[] { true, false, true }, true)]
    public void Every_zoom_call_flips_the_zoom_whatever_it_passes(bool[] calls, bool zoomed)
    {
        using var run = PlayRun.Start();

        // The argument doesn't set the zoom. Two calls with true end unzoomed, and a single call
        // with false ends zoomed. The argument is only kept in canZoom, which therefore shows the
        // last one passed.
        foreach (var call in calls) run.Scene.Input.Zoom_UI(call);

        Assert.Equal(zoomed, run.Scene.Input.zoomHold);
        Assert.Equal(calls[^1], run.Scene.Input.canZoom);
    }

    [Fact]
    public void Fire_stays_held_from_a_press_until_the_release_and_drops_while_the_player_restarts()
    {
        using var run = PlayRun.Start();
        var input = run.Scene.Input;

        input.Fire_UI(true);
        // One press has to last through 30 frames without being repeated.
        run.Host.Step(30);
        var firing = input.fireHold;
        input.Fire_UI(false);
        run.Host.Step();
        var released = input.fireHold;
        // Pressed again so that fire is held when the restart begins; otherwise the last assertion
        // would pass on the earlier release alone.
        input.Fire_UI(true);
        run.Scene.Rig.Body.Restarting = true;
        run.Host.Step();

        Assert.True(firing);
        Assert.False(released);
        Assert.False(input.fireHold);
    }

    [Fact]
    public void A_sniper_level_takes_the_stick_out_of_use_and_the_player_stands_still()
    {
        using var run = PlayRun.Start(level: 1, saved: p => p.SetInt(SavedKeys.TotalLevels, 2));

        // A full forward push would normally both move and sprint, so zeros here show that the
        // stick is really out of use.
        run.HoldStick(new Vector2(0f, 1f));

        Assert.False(run.Scene.Stick.IsActivated);
        Assert.False(run.Scene.Stick.Enabled);
        Assert.Equal((0f, 0f, false), (run.Scene.Input.moveX, run.Scene.Input.moveY, run.Scene.Input.sprintHold));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pick_up_panel_follows_the_crosshair_and_always_carries_the_item_text(bool canShow)
    {
        using var run = PlayRun.Start();

        run.Scene.Input.ShowPickUpControls(canShow, "AK47");

        // The text is set even when the panel stays hidden.
        Assert.Equal("AK47", run.Scene.Input.ItemInfoTxt!.Content);
        Assert.Equal(canShow, run.Scene.Input.ItemPickUpObj!.ActiveSelf);
    }

    [Fact]
    public void The_buttons_set_the_grenade_next_weapon_and_use_flags_for_as_long_as_they_are_held()
    {
        using var run = PlayRun.Start();
        var input = run.Scene.Input;

        input.ThrowGrenades(true);
        input.SwitchWeapon(true);
        input.PickWeapon(true);
        // PickWeapon drives two flags, useHold and usePress, while the other two methods drive one
        // each.
        var held = (input.grenadeHold, input.selectNextPress, input.useHold, input.usePress);
        input.ThrowGrenades(false);
        input.SwitchWeapon(false);
        input.PickWeapon(false);

        Assert.Equal((true, true, true, true), held);
        Assert.Equal((false, false, false, false), (input.grenadeHold, input.selectNextPress, input.useHold, input.usePress));
    }

    [Fact]
    public void Accelerated_input_is_input_times_its_size_per_sixtieth_of_a_second()
    {
        using var run = PlayRun.Start();
        run.Host.Step(30);

        // The frame time expressed in sixtieths of a second, so it is 1 at 60 frames a second. The
        // input is multiplied by its own size and keeps its sign: −0.5 × 0.5 = −0.25 and 0.9 × 0.9
        // = 0.81.
        var frames = Clock.SmoothDeltaTime * 60f;

        Assert.Equal(-0.25f * frames, run.Scene.Input.AccelerateInput(-0.5f), 0.0001f);
        Assert.Equal(0.81f * frames, run.Scene.Input.AccelerateInput(0.9f), 0.0001f);
    }
}
