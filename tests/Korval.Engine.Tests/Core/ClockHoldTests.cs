/*
 * Checks that clock holds are counted: two holds need two releases before game time and fixed
 * steps resume, while updates run throughout.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;

namespace Korval.Engine.Tests.Core;

public sealed class ClockHoldTests
{
    [Fact]
    public void Held_frames_run_updates_but_no_game_time_and_no_fixed_steps_until_the_last_hold_goes()
    {
        using var host = new HeadlessHost();
        Probe probe = host.LoadScene(() => new SceneObject("probe").AddComponent<Probe>());
        Clock.TimeScale = 0.5f;
        Clock.Hold();
        Clock.Hold();
        var (time, updates, fixedSteps) = (Clock.Time, probe.Updates, probe.FixedUpdates);

        host.Advance(1.0);
        Clock.Release();
        host.Advance(1.0);
        var stillHeld = (Clock.Time - time, probe.FixedUpdates - fixedSteps);
        // This release ends the second hold; the next one finds none left and must not upset later
        // holds or time.
        Clock.Release();
        Clock.Release();
        host.Advance(1.0);

        Assert.Equal((0f, 0), stillHeld);
        // Three advances of one second give 3 * 60 updates, but only the last adds game time: 1 *
        // 0.5 = 0.5.
        Assert.Equal(180, probe.Updates - updates);
        Assert.Equal(0.5f, Clock.Time - time, 3);
        Assert.Equal(0.5f, Clock.TimeScale);
        Assert.False(Clock.IsHeld);
    }
}
