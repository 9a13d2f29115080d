/*
 * Checks how touches on the look pad become view movement. PlayRun supplies the scene and sends
 * touches; the tests read the aiming flag and pointer from the look controls, and the raw pointer
 * position from the drag handler. The cases cover a normal drag, a switched-off pad and the
 * compatibility mode.
 */
using System.Numerics;
using Korval.Engine.Input;
using Korval.Game.Player;
using Korval.Game.Tests.Fixtures;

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
        // Captured before the finger lifts, because the end of the touch clears both look values.
        var dragging = (look.AimingAllowed, look.Pointer, run.Scene.Drag.PointerPosition);
        run.Touch(TouchPhase.Ended, new Vector2(930f, 190f), Vector2.Zero);

        // The touch delta (30, -10) has its vertical sign flipped to (30, 10), and the look
        // controls hold a tenth of that, (3, 1).
        Assert.Equal((true, new Vector2(3f, 1f), new Vector2(30f, 10f)), dragging);
        Assert.False(look.AimingAllowed);
        Assert.Equal(Vector2.Zero, look.Pointer);
    }

    [Fact]
    public void A_switched_off_pad_hands_nothing_on()
    {
        using var run = PlayRun.Start();
        run.Scene.Rig.Look.setPointer(new Vector2(5f, 5f));
        run.Scene.Pad.Enabled = false;

        run.Touch(TouchPhase.Began, new Vector2(900f, 200f), Vector2.Zero);

        // The value set above, (5, 5), is stored as a tenth, (0.5, 0.5). It outlasts the touch, so
        // the disabled pad neither moved nor reset the view.
        Assert.Equal(new Vector2(0.5f, 0.5f), run.Scene.Rig.Look.Pointer);
    }

    // While the mode is on, a finger on the look pad goes through to the UI and the view stays
    // put. The controls take up a change as they settle at the end of the frame's touch routing.
    [Fact]
    public void The_compatibility_switch_reaches_the_touch_controls()
    {
        using var run = PlayRun.Start();
        var compatibility = run.Scene.Drag.SceneObject.AddComponent<UICompatibility>();

        compatibility.SetCompatibility(true);
        // A frame must pass before the drag, since a change of mode only takes effect at the end
        // of a frame's touch routing.
        run.Host.Step();
        var on = Drag(run);
        compatibility.SetCompatibility(false);
        run.Host.Step();
        var off = Drag(run);

        Assert.Equal((false, Vector2.Zero), on);
        Assert.Equal((true, new Vector2(30f, 10f)), off);
    }

    /// <summary>
    /// Performs a full drag and returns what was seen in the middle of it. Lifting the finger at
    /// the end lets the next call begin with a new touch.
    /// </summary>
    private static (bool Aiming, Vector2 Pointer) Drag(PlayRun run)
    {
        run.Touch(TouchPhase.Began, new Vector2(900f, 200f), Vector2.Zero);
        run.Touch(TouchPhase.Moved, new Vector2(930f, 190f), new Vector2(30f, -10f));
        var seen = (run.Scene.Rig.Look.AimingAllowed, run.Scene.Drag.PointerPosition);
        run.Touch(TouchPhase.Ended, new Vector2(930f, 190f), Vector2.Zero);
        return seen;
    }
}
