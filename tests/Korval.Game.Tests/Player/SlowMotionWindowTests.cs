/*
 * Checks the bullet-time window opened by allowSlomoEffetct: it lasts a number of real seconds,
 * then closes and checks the game status once. The tests set gameState by hand, so a result screen
 * appears only if that check runs. Advance counts unslowed time, which is why the waits can be
 * compared with the window's length while the game clock is slow.
 */
using Korval.Engine.Core;
using Korval.Game.Campaign;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Player;

public sealed class SlowMotionWindowTests
{
    [Fact]
    public void The_bullet_time_window_checks_the_status_once_in_the_first_frame_after_its_real_seconds()
    {
        using var run = PlayRun.Start();
        var input = run.Scene.Input;
        input.allowSlomoEffetct(true, 3f);
        run.Host.Step();
        Assert.True(run.Scene.Rig.BulletTime.Engaged);
        run.Scene.Manager.gameState = GameState.Completed;

        // With the first step this stops just short of 3 s, and the next 0.1 s carries it past the
        // end.
        run.Host.Advance(2.95);
        var during = run.Scene.Complete.SceneObject.ActiveSelf;
        run.Host.Advance(0.1);

        Assert.False(during);
        Assert.True(run.Scene.Complete.SceneObject.ActiveSelf);
        Assert.False(input.canSlowMotion);
        Assert.False(input.bulletTimePress);
    }

    [Fact]
    public void A_closed_window_asks_for_no_further_status_checks()
    {
        using var run = PlayRun.Start();
        run.Scene.Input.allowSlomoEffetct(true, 1f);
        run.Host.Advance(1.1);

        // The state changes only after the window has closed, so a check repeated in later frames
        // would bring up the failed screen.
        run.Scene.Manager.gameState = GameState.Failed;
        run.Host.Advance(2);

        Assert.False(run.Scene.Failed.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_window_closes_on_time_and_checks_the_status_while_the_player_restarts()
    {
        using var run = PlayRun.Start();
        run.Scene.Input.allowSlomoEffetct(true, 1f);
        run.Scene.Rig.Body.Restarting = true;
        run.Scene.Manager.gameState = GameState.Completed;

        run.Host.Advance(2);

        Assert.False(run.Scene.Input.canSlowMotion);
        Assert.False(run.Scene.Input.bulletTimePress);
        Assert.True(run.Scene.Complete.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Dying_in_the_bullet_time_after_the_last_kill_wins_and_time_runs_at_full_speed_again()
    {
        using var run = PlayRun.Start();
        run.Kill(3);
        run.Host.Advance(0.5);
        // Makes sure the kills have started the slow motion, since the death has to fall inside
        // it.
        Assert.True(Clock.TimeScale < 1f);

        run.Scene.Rig.Body.TakeDamage(100f);
        run.Host.Advance(3.5);

        Assert.True(run.Scene.Complete.SceneObject.ActiveSelf);
        Assert.False(run.Scene.Rig.BulletTime.Engaged);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void Refusing_bullet_time_closes_an_open_window_and_ends_the_slow_motion()
    {
        using var run = PlayRun.Start();
        var input = run.Scene.Input;
        input.allowSlomoEffetct(true, 3f);
        run.Host.Step(10);

        input.allowSlomoEffetct(false, 3f);
        run.Scene.Manager.gameState = GameState.Completed;
        // Longer than the 3 s first asked for, so a window that was merely hidden would still run
        // out and show the complete screen.
        run.Host.Advance(4);

        Assert.False(input.bulletTimePress);
        Assert.False(run.Scene.Rig.BulletTime.Engaged);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.False(run.Scene.Complete.SceneObject.ActiveSelf);
    }
}
