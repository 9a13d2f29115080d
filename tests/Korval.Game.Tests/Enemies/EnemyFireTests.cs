/*
 * Checks when a shooting enemy hits the player and what stops it: a blocked line, death, freezing
 * or a missing player. Shooter opens an arena with the enemy at the origin and the player 6 m
 * ahead, and sets the frame length to one physics step. HitFrames then steps the host and notes
 * the frames in which the player's health fell, and most tests compare that list with the expected
 * rhythm. Frame numbers restart at 1 with each HitFrames call.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Game.Enemies;

namespace Korval.Game.Tests.Enemies;

/// <summary>
/// An enemy alerted from the start, with no waypoints and no path, stays in shooting spells
/// where it stands. Frames here are one physics step long, so frame numbers count steps.
/// </summary>
public sealed class EnemyFireTests
{
    private static readonly Vector3 _playerAt = new(0f, 0f, 6f);

    /// <summary>
    /// A step is 0.02 s, so 0.3 s is 15 steps and 0.1 s is 5, while 0.25 s is 12.5 and becomes 13.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 15)]
    [InlineData(0.1f, 5)]
    [InlineData(0.25f, 13)]   // 12 steps fall short of the rate; it rounds up to whole steps
    public void A_shooting_enemy_in_sight_hits_once_per_fire_rate_rounded_up_to_whole_steps(float fireRate, int steps)
    {
        using var arena = Shooter(out var ai, a => a.FireRate = fireRate);

        var hits = HitFrames(arena, frames: 80);

        Assert.True(ai.CanFire);
        // The first frame goes to getting started, so shot k lands in frame 1 + k * steps. At 15
        // steps that gives 16, 31, 46, 61 and 76 within the 80 frames.
        Assert.Equal(Enumerable.Range(1, hits.Count).Select(k => 1 + k * steps), hits);
        Assert.Equal(100f - hits.Count * ai.PlayerDamageApply, arena.Player.HitPoints);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scenery_or_another_enemy_on_the_line_stops_fire_and_the_count_towards_the_next_shot(bool enemyInTheWay)
    {
        // Either blocker stands at z = 3, halfway to the player. The second enemy is not set to
        // start alerted, so it only stands in the way.
        SceneObject blocker = null!;
        using var arena = Shooter(out var ai, build: () => blocker = enemyInTheWay
            ? EnemyArena.Enemy(new Vector3(0f, 0f, 3f)).SceneObject
            : EnemyArena.Wall(new Vector3(0f, 1f, 3f), new Vector3(4f, 3f, 0.3f)));

        Assert.Empty(HitFrames(arena, frames: 100));
        // CanFire stays true while the line is blocked: it tells that the enemy is in a shooting
        // spell, not that its shot would arrive.
        Assert.True(ai.CanFire);
        Assert.False(ai.muzzle!.ActiveSelf);

        blocker.SetActive(false);
        var hits = HitFrames(arena, frames: 20);

        // A full 15 steps pass after the line clears, so the 100 blocked frames earned nothing
        // towards this shot. It is 15 and not 16 because the enemy is already running.
        Assert.Equal([15], hits);
    }

    [Fact]
    public void The_muzzle_flash_shows_in_the_steps_of_shots_only()
    {
        using var arena = Shooter(out var ai);
        var shown = new List<int>();
        // The callback runs after each step, so it sees the muzzle as that step left it. Fifty
        // frames hold the shots of frames 16, 31 and 46.
        var hits = HitFrames(arena, frames: 50, each: frame =>
        {
            if (ai.muzzle!.ActiveSelf) shown.Add(frame);
        });

        Assert.Equal(3, hits.Count);
        Assert.Equal(hits, shown);
    }

    [Fact]
    public void A_dead_enemy_does_not_fire_again()
    {
        using var arena = Shooter(out var ai);
        Assert.NotEmpty(HitFrames(arena, frames: 20));

        ai.SceneObject.GetComponentsInChildren<Damage>().First(d => d.CompareTag("Head")).ApplyDamage(1f, Vector3.UnitZ);
        var health = arena.Player.HitPoints;
        // Stops 0.05 s short of the removal, so the dead enemy and its muzzle can still be read.
        arena.Run(TerroristAI.RemoveAfter - 0.05);

        Assert.Equal(health, arena.Player.HitPoints);
        Assert.False(ai.CanFire);
        Assert.False(ai.muzzle!.ActiveSelf);
    }

    [Fact]
    public void A_frozen_enemy_holds_its_fire_and_goes_on_when_released()
    {
        using var arena = Shooter(out var ai);
        arena.Host.Step();

        ai.setFreez(true);
        // Forty frames are more than two firing intervals, so an enemy that was still shooting
        // would show up.
        Assert.Empty(HitFrames(arena, frames: 40));
        Assert.Equal(0f, ai.agent!.Speed);
        Assert.True(ai.agent.IsStopped);

        ai.setFreez(false);
        Assert.NotEmpty(HitFrames(arena, frames: 20));
    }

    [Fact]
    public void Each_shot_sends_a_tracer_from_the_muzzle_toward_the_player_which_goes_out_after_its_life()
    {
        using var arena = Shooter(out var ai, a =>
        {
            a.BulletEffect = SceneObject.CreateTemplate("Tracer");
            a.BulletEffect.AddComponent<Tracer>().Life = 0.1f;
        });
        // Sixteen frames end exactly on the first shot, so its tracer has only just left the
        // muzzle.
        var hits = HitFrames(arena, frames: 16);
        var tracers = ai.SceneObject.GetComponentsInChildren<Tracer>(includeInactive: true);

        Assert.Equal([16], hits);
        var flying = Assert.Single(tracers, t => t.SceneObject.ActiveSelf);
        var toPlayer = Vector3.Normalize(_playerAt - ai.muzzle!.Transform.Position);
        // A dot product above 0.9 allows about 26 degrees of difference, as the direction here is
        // taken to the player's feet and not to the middle of the body.
        Assert.True(Vector3.Dot(flying.Transform.Forward, toPlayer) > 0.9f);
        Assert.InRange(Vector3.Distance(flying.Transform.Position, ai.muzzle.Transform.Position), 0f, 0.5f);

        // 0.12 s is six steps: longer than the tracer's life of 0.1 s, and too short for the next
        // shot to launch another.
        arena.Run(0.12);
        Assert.DoesNotContain(tracers, t => t.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_player_straight_overhead_leaves_the_body_facing_as_it_was()
    {
        using var arena = Shooter(out var ai);
        // Directly above the enemy the horizontal offset is zero, so there is no direction to turn
        // towards.
        arena.Player.Transform.Position = new Vector3(0f, 3f, 0f);
        var facing = ai.model!.Transform.Rotation;

        arena.Run(0.5);

        Assert.True(ai.CanFire);
        Assert.Equal(facing, ai.model.Transform.Rotation);
    }

    [Fact]
    public void A_shooter_whose_player_is_gone_stops_firing_without_complaint()
    {
        using var arena = Shooter(out var ai);
        Assert.NotEmpty(HitFrames(arena, frames: 20));

        SceneObject.Destroy(arena.Player.SceneObject);
        arena.Run(1);

        Assert.False(ai.muzzle!.ActiveSelf);
        Assert.DoesNotContain(arena.Host.Logger.Entries, e => e.Level >= Engine.Logging.LogLevel.Warning);
    }

    /// <summary>The frames (counted from 1) in which the player lost health, over <paramref name="frames"/> more frames.</summary>
    internal static List<int> HitFrames(EnemyArena arena, int frames, Action<int>? each = null)
    {
        var hits = new List<int>();
        for (var frame = 1; frame <= frames; frame++)
        {
            // Compares health around a single step, so several hits within one step count as one
            // frame.
            var before = arena.Player.HitPoints;
            arena.Host.Step();
            if (arena.Player.HitPoints < before) hits.Add(frame);
            each?.Invoke(frame);
        }
        return hits;
    }

    private static EnemyArena Shooter(out TerroristAI ai, Action<TerroristAI>? configure = null, Action? build = null)
    {
        // A lambda cannot capture an out parameter, so the enemy is kept in a local and handed
        // over after the load.
        TerroristAI shooter = null!;
        var arena = EnemyArena.Open(_playerAt, _ =>
        {
            shooter = EnemyArena.Enemy(Vector3.Zero);
            shooter.canAlertOther = true;
            configure?.Invoke(shooter);
            build?.Invoke();
        });
        arena.Host.FrameLength = Clock.FixedDeltaTime;
        ai = shooter;
        return arena;
    }
}
