/*
 * Checks how VirtualDevices turns the playtester's wishes (key down, mouse moved, button held)
 * into the InputState a game reads. Set calls only change what is held; Report then writes one
 * frame, so each pass through a loop here stands for a frame. The same InputState is reused
 * throughout, so a press or release left over from an earlier frame would show up in the lists.
 */
using System.Numerics;
using Korval.Engine.Input;

namespace Korval.Playtest.Tests;

public sealed class VirtualDevicesTests
{
    [Fact]
    public void A_held_key_goes_down_once_and_comes_up_once()
    {
        var devices = new VirtualDevices();
        var state = new InputState();
        var pressed = new List<bool>();
        var released = new List<bool>();

        foreach (var down in new[] { true, true, false, false })
        {
            devices.SetKey(Key.F, down);
            devices.Report(state);
            pressed.Add(state.KeysPressed.Contains(Key.F));
            released.Add(state.KeysReleased.Contains(Key.F));
        }

        Assert.Equal([true, false, false, false], pressed);
        Assert.Equal([false, false, true, false], released);
    }

    [Fact]
    public void Mouse_moves_are_sent_in_whole_counts_and_the_fractions_are_kept()
    {
        var devices = new VirtualDevices();
        var state = new InputState();
        var sent = Vector2.Zero;

        for (var frame = 0; frame < 10; frame++)
        {
            // Ten moves of 0.35 add up to 3.5: three whole counts are sent and the half stays
            // behind, with the same truncation toward zero on the negative axis.
            devices.Move(new Vector2(0.35f, -0.35f));
            devices.Report(state);
            Assert.Equal(MathF.Truncate(state.MouseDelta.X), state.MouseDelta.X);
            sent += state.MouseDelta;
        }

        Assert.Equal(new Vector2(3f, -3f), sent);
    }

    [Fact]
    public void A_click_is_a_touch_while_the_pointer_is_free_and_none_once_the_game_captured_it()
    {
        var devices = new VirtualDevices { PointerAt = new Vector2(100f, 200f) };
        var state = new InputState();
        var phases = new List<TouchPhase?>();

        foreach (var down in new[] { true, true, false })
        {
            devices.SetButton(MouseButton.Left, down);
            devices.Report(state);
            // Null stands for any frame without exactly one touch.
            phases.Add(state.Touches.Count == 1 ? state.Touches[0].Phase : null);
        }
        // The loop ended with the button up, so the press below is a new one; Report has to notice
        // the capture request and leave the touch out.
        state.WantsPointerCapture = true;
        devices.SetButton(MouseButton.Left, true);
        devices.Report(state);

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Ended], phases);
        Assert.True(devices.Captured);
        Assert.Empty(state.Touches);
        Assert.Contains(MouseButton.Left, state.ButtonsPressed);
    }
}
