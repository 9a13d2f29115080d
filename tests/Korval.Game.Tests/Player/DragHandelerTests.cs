/*
 * Follows touches from the drag pad to the look component of the player rig. Each test starts its
 * own play run; the first two send touch phases through it and read the look pointer, and the last
 * checks that the compatibility component sets the touch kit's static mode.
 */
using System.Numerics;
using Korval.Engine.Input;
using Korval.Game.Player;
using Korval.Game.Tests.Fixtures;
using Korval.Kits.TouchControls;

namespace Korval.Game.Tests.Player;

public sealed class DragHandelerTests
{
    [Fact]
    public void A_drag_on_the_pad_turns_the_view_and_its_end_stops_it_in_the_same_frame()
    {
        using var run = PlayRun.Start();
        var look = run.Scene.Rig.Look;

        run.Touch(TouchPhase.Began, new Vector2(900f, 200f), Vector2.Zero);
        run.Touch(TouchPhase.Moved, new Vector2(930f, 190f), new Vector2(30f, -10f));
        // Captured before the touch ends, because the end sets the pointer back to zero.
        var dragging = (look.AimingAllowed, look.Pointer, run.Scene.Drag.PointerPosition);
        run.Touch(TouchPhase.Ended, new Vector2(930f, 190f), Vector2.Zero);

        // The delta (30, -10) reaches the pad as (30, 10), with y turned over, and the look
        // pointer as a tenth of that, (3, 1).
        Assert.Equal((true, new Vector2(3f, 1f), new Vector2(30f, 10f)), dragging);
        Assert.False(look.AimingAllowed);
        Assert.Equal(Vector2.Zero, look.Pointer);
    }

    [Fact]
    public void A_switched_off_pad_hands_nothing_on()
    {
        using var run = PlayRun.Start();
        // Plants a value other than zero, stored as 0.5, so that a reset by the touch would show.
        run.Scene.Rig.Look.setPointer(new Vector2(5f, 5f));
        run.Scene.Pad.Enabled = false;

        run.Touch(TouchPhase.Began, new Vector2(900f, 200f), Vector2.Zero);

        Assert.Equal(new Vector2(0.5f, 0.5f), run.Scene.Rig.Look.Pointer);
    }

    [Fact]
    public void The_compatibility_switch_reaches_the_touch_controls()
    {
        using var run = PlayRun.Start();
        var compatibility = run.Scene.Drag.SceneObject.AddComponent<UICompatibility>();

        compatibility.SetCompatibility(true);
        var on = UICompatibilityMode.IsOn;
        // The mode is static, so it is switched back before the asserts; a failing one then cannot
        // leave it on for later tests.
        compatibility.SetCompatibility(false);

        Assert.True(on);
        Assert.False(UICompatibilityMode.IsOn);
    }
}
