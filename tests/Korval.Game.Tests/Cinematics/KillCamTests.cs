/*
 * Checks when the kill camera films a shot and what the film does to time, the interface and the
 * kill count. Each test opens a KillCamRange, makes enough kills to leave the wanted number,
 * readies a gun and fires once. A filmed hit is held back until the film ends its flight, so the
 * enemy's health and the level's count change later than the trigger pull, whereas an unfilmed hit
 * shows at once.
 */
using Korval.Engine.Core;
using Korval.Game.Campaign;

namespace Korval.Game.Tests.Cinematics;

public sealed class KillCamTests
{
    private const int Sniper = 7;
    private const int Pistol = 0;
    /// <summary>
    /// Passed as the lift in metres: the range lowers the aim to match it, so 0.5 strikes the body
    /// and 0 the head.
    /// </summary>
    private const float Body = 0.5f;
    private const float Head = 0f;

    // Level 0 needs 3 kills, level 1 (the sniper level) 2.
    [Theory]
    [InlineData(1, Head, 1, Sniper, 35f, true, 100f)]
    [InlineData(1, Body, 1, Sniper, 160f, true, 100f)]
    [InlineData(1, Body, 1, Sniper, 35f, false, 65f)]
    [InlineData(1, Head, 0, Sniper, 35f, false, -20f)]
    [InlineData(1, Head, 1, Pistol, 35f, false, -20f)]
    [InlineData(0, Head, 2, Sniper, 35f, false, -20f)]
    public void Only_a_sniper_rifle_shot_that_kills_for_the_last_kill_of_a_sniper_level_is_filmed_any_other_lands_at_once(
        int level, float lift, int killsBefore, int slot, float damage, bool filmed, float healthAfterTheShot)
    {
        using var range = KillCamRange.Open(level, lift);
        range.Run.Kill(killsBefore);
        range.Ready(slot, damage);

        range.Fire();

        // Health starts at 100. A filmed shot leaves it there for now, an unfilmed body hit of 35
        // leaves 65, and a head hit takes 120 whatever the gun deals, leaving -20.
        Assert.Equal(filmed, range.Rig.Effect.BulletEffect);
        Assert.Equal(filmed, range.Cam.Filming);
        Assert.Equal(healthAfterTheShot, range.Enemy.Health);
        Assert.Equal(!filmed, range.Scene.Canvas.ActiveSelf);
    }

    [Fact]
    public void The_filmed_last_kill_speeds_up_near_the_end_holds_the_hit_slow_motion_and_then_counts_and_completes_once()
    {
        using var range = KillCamRange.Open(1);
        // Level 1 needs two kills, so this one makes the next the last.
        range.Run.Kill();
        range.Ready(Sniper, 160f);

        range.Fire();
        Assert.Equal(BulletRig.TimeScale, Clock.TimeScale);
        // The speed-up has to come while the enemy still lives, which shows that it belongs to the
        // bullet's flight and not to the hit.
        Assert.True(range.Run.Host.RunUntil(() => Clock.TimeScale == range.Rig.Speedy.timeScaleOfspeedy, 30));
        Assert.False(range.Enemy.isDead);
        Assert.True(range.Run.Host.RunUntil(() => range.Enemy.isDead, 5));

        Assert.Equal("0", range.Scene.TargetTxt.Content);
        Assert.Equal(GameState.Completed, range.Scene.Manager.gameState);
        // The level is already completed, but its panel waits for the slow motion. The two waits
        // bracket the end of the hold between 1.2 and 1.6 seconds after the death.
        range.Run.Host.Advance(1.2);
        Assert.Equal(BulletRig.HitTimeScale, Clock.TimeScale);
        Assert.False(range.Scene.SceneComplete.SceneObject.ActiveSelf);
        Assert.False(range.Scene.Canvas.ActiveSelf);

        range.Run.Host.Advance(0.4);
        Assert.True(range.Scene.SceneComplete.SceneObject.ActiveSelf);
        Assert.False(range.Scene.Complete.SceneObject.ActiveSelf);
        Assert.True(range.Scene.Canvas.ActiveSelf);
        Assert.Equal((1f, 0.02f), (Clock.TimeScale, Clock.FixedDeltaTime));
        Assert.False(range.Scene.Input.bulletTimePress);

        // Four more seconds give a repeated report time to show up as a second vibration, payment
        // or log entry. The log text must match the game's own spelling.
        range.Run.Host.Advance(4.0);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal(0, range.Scene.Manager.TotalTarget);
        Assert.Equal(1, range.Run.Host.Device.Vibrations);
        Assert.Equal(40, range.Run.Prefs.GetInt(SavedKeys.TotalCash));
        Assert.Single(range.Run.Host.Logger.Entries, e => e.Message == "LevelCompelte");
    }

    // The gun's shot struck him before the film began; his stepping out of the slow bullet's line
    // must not undo a hit the player made.
    [Fact]
    public void A_filmed_shot_whose_target_steps_out_of_its_line_still_kills_him_and_play_goes_on_at_full_speed()
    {
        using var range = KillCamRange.Open(1);
        range.Run.Kill();
        range.Ready(Sniper, 160f);
        range.Fire();
        Assert.True(range.Rig.Effect.BulletEffect);

        // Three metres sideways takes him clear of a bullet flying along Z, so the film has to end
        // without the bullet reaching him.
        range.Enemy.Transform.Position += new System.Numerics.Vector3(3f, 0f, 0f);
        Assert.True(range.Run.Host.RunUntil(() => !range.Cam.Filming, 30));
        range.Run.Host.Advance(1.0);

        Assert.True(range.Enemy.isDead);
        Assert.False(range.Rig.Bullet.ActiveSelf);
        Assert.True(range.Scene.Canvas.ActiveSelf);
        Assert.Equal((1f, 0.02f), (Clock.TimeScale, Clock.FixedDeltaTime));
        Assert.Equal(GameState.Completed, range.Scene.Manager.gameState);
        Assert.Single(range.Run.Host.Logger.Entries, e => e.Message == "LevelCompelte");
    }
}
