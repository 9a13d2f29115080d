/*
 * Covers work that a behaviour puts off: calls by name after a delay, routines with waits, and
 * fixed steps. The Scene helper loads one Probe and steps a frame, so each test starts with a
 * behaviour that has already started. Tests then set the time scale and advance the host,
 * comparing what ran with a list of marks or the Probe's journal. The iterators at the end are
 * small routines that leave a mark on each side of a wait.
 */
using System.Collections;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Engine.Scheduling;

namespace Korval.Engine.Tests.Core;

public sealed class SchedulingTests
{
    [Fact]
    public void Delayed_calls_follow_game_time_and_stop_while_time_is_stopped()
    {
        using var host = new HeadlessHost { FrameLength = 0.1 };
        var probe = Scene(host);
        probe.Invoke(nameof(Probe.Ping), 1f);

        Clock.TimeScale = 0f;
        host.Advance(3);
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));
        Assert.DoesNotContain("probe.Ping", probe.Journal);

        Clock.TimeScale = 0.5f;
        // At half speed 1.9 seconds are 0.95 of game time, just short of the delay; 0.2 more
        // brings it to 1.05.
        host.Advance(1.9);
        Assert.DoesNotContain("probe.Ping", probe.Journal);
        host.Advance(0.2);
        Assert.Contains("probe.Ping", probe.Journal);
        Assert.False(probe.IsInvoking(nameof(Probe.Ping)));
    }

    [Fact]
    public void Cancel_invoke_drops_the_pending_call_and_an_unknown_name_is_an_error()
    {
        using var host = new HeadlessHost();
        var probe = Scene(host);
        probe.Invoke(nameof(Probe.Ping), 0.5f);
        probe.CancelInvoke(nameof(Probe.Ping));
        probe.Invoke("NoSuchOperation", 0.1f);

        // One second is longer than both delays, so the cancelled call would have shown itself and
        // the unknown name has fallen due.
        host.Advance(1);

        Assert.DoesNotContain("probe.Ping", probe.Journal);
        Assert.True(host.Logger.Contains(LogLevel.Error, "no operation 'NoSuchOperation'"));
    }

    [Fact]
    public void Game_waits_stop_at_time_scale_zero_and_real_waits_do_not()
    {
        using var host = new HeadlessHost { FrameLength = 0.1 };
        var probe = Scene(host);
        var marks = new List<string>();
        probe.StartRoutine(Waits(Wait.Seconds(1f), "game", marks));
        probe.StartRoutine(Waits(Wait.RealSeconds(1f), "real", marks));

        Clock.TimeScale = 0f;
        // Both waits last one second, but with time stopped only the real one can end during these
        // 1.5 seconds.
        host.Advance(1.5);

        Assert.Equal(["real"], marks);
        Clock.TimeScale = 1f;
        host.Advance(1.1);
        Assert.Equal(["real", "game"], marks);
    }

    [Fact]
    public void Routines_run_to_their_first_wait_at_once_nest_and_resume_each_frame()
    {
        using var host = new HeadlessHost();
        var probe = Scene(host);
        var marks = new List<string>();

        probe.StartRoutine(Outer(marks));
        // Nothing has been stepped yet: StartRoutine itself runs the outer routine and the nested
        // one up to the first wait.
        Assert.Equal(["outer", "inner"], marks);

        host.Step();
        // The inner routine ends and the outer one resumes in the same frame; nesting costs no
        // extra frame.
        Assert.Equal(["outer", "inner", "inner done", "outer done"], marks);
    }

    [Fact]
    public void Stop_all_routines_and_deactivation_end_them()
    {
        using var host = new HeadlessHost();
        var probe = Scene(host);
        var marks = new List<string>();
        probe.StartRoutine(Waits(Wait.Seconds(0.5f), "stopped", marks));
        probe.StopAllRoutines();
        probe.StartRoutine(Waits(Wait.Seconds(0.5f), "deactivated", marks));
        probe.Invoke(nameof(Probe.Ping), 0.5f);
        // Switching off ends the routine and the pending call for good; switching on again must
        // not bring them back.
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);

        host.Advance(1);

        Assert.Empty(marks);
        Assert.DoesNotContain("probe.Ping", probe.Journal);
    }

    [Fact]
    public void A_routine_that_stops_its_owners_routines_ends_quietly()
    {
        using var host = new HeadlessHost();
        var probe = Scene(host);
        var marks = new List<string>();

        probe.StartRoutine(StopsItself(probe, marks));
        host.Step(3);

        // The stop takes effect when the step ends, as an iterator cannot be cut mid-step.
        Assert.Equal(["before", "after the stop"], marks);
        Assert.DoesNotContain(host.Logger.Entries, e => e.Level == LogLevel.Error);
    }

    private static IEnumerator StopsItself(Probe owner, List<string> marks)
    {
        marks.Add("before");
        // Waiting first makes the stop happen while the host is running the routine, not inside
        // StartRoutine.
        yield return Wait.NextFrame;
        owner.StopAllRoutines();
        marks.Add("after the stop");
    }

    [Fact]
    public void Fixed_steps_follow_game_time()
    {
        using var host = new HeadlessHost { FrameLength = 0.02 };
        var probe = Scene(host);
        Clock.TimeScale = 0.1f;
        Clock.FixedDeltaTime = 0.002f;

        // Each frame adds 0.02 * 0.1 = 0.002 seconds of game time, exactly one fixed step, so 50
        // frames give 50.
        host.Step(50);

        Assert.Equal(50, probe.FixedUpdates);
        Clock.TimeScale = 1f;
        Clock.FixedDeltaTime = 0.02f;
        // Scale and step length both grow tenfold, so it is still one step per frame: 50 + 10 =
        // 60. At scale zero the count stays there.
        host.Step(10);
        Assert.Equal(60, probe.FixedUpdates);
        Clock.TimeScale = 0f;
        host.Step(10);
        Assert.Equal(60, probe.FixedUpdates);
    }

    private static Probe Scene(HeadlessHost host)
    {
        Probe probe = host.LoadScene(() => new SceneObject("o").AddComponent<Probe>());
        host.Step();
        return probe;
    }

    private static IEnumerator Waits(Wait wait, string mark, List<string> marks)
    {
        yield return wait;
        marks.Add(mark);
    }

    private static IEnumerator Outer(List<string> marks)
    {
        marks.Add("outer");
        // Yielding another iterator runs it to its end before this routine goes on.
        yield return Inner(marks);
        marks.Add("outer done");
    }

    private static IEnumerator Inner(List<string> marks)
    {
        marks.Add("inner");
        yield return Wait.NextFrame;
        marks.Add("inner done");
    }
}
