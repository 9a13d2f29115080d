/*
 * Follows one enemy along a route of waypoints: walking it unalerted, running it between shooting
 * spells once alerted, and standing still when idle or without a route. The player's position
 * passed to EnemyArena.Open helps pick the mode: in the far corner he leaves the enemy unalerted,
 * while about 13 m from the origin, with canAlertOther set, he draws fire. The tests then advance
 * the host and read the agent's destination, speed and remaining distance.
 */
using System.Numerics;
using Korval.Game.Enemies;

namespace Korval.Game.Tests.Enemies;

public sealed class EnemyPatrolTests
{
    private static readonly Vector3[] _route = [Vector3.Zero, new(0f, 0f, 15f), new(15f, 0f, 15f)];
    /// <summary>
    /// Differs from all the waypoints, so the first destination recorded can't be mistaken for
    /// _route[0].
    /// </summary>
    private static readonly Vector3 _start = new(1f, 0f, -1f);
    private static readonly Vector3 _playerFarAway = new(-35f, 0f, -35f);

    [Fact]
    public void A_walker_waits_then_walks_its_waypoints_in_order_from_the_second_stopping_7_m_short_and_wrapping()
    {
        TerroristAI ai = null!;
        using var arena = EnemyArena.Open(_playerFarAway, _ =>
        {
            ai = EnemyArena.Enemy(_start, _route);
            ai._StartBehave = StartBehave.WALKER;
            ai.StayTime = 1f;
        });
        var visits = new List<Vector3>();
        var stops = new List<float>();
        var walking = false;
        arena.Host.Step();

        // The condition doubles as a recorder: it notes a destination when it changes, and the
        // distance left when the agent goes from moving to stopped. The fifth destination ends the
        // run, by which time three legs are finished and the fourth has only been assigned, hence
        // three stops for five visits.
        arena.Host.RunUntil(() =>
        {
            var destination = ai.agent!.Destination;
            if (visits.Count == 0 || visits[^1] != destination) visits.Add(destination);
            var moving = !ai.agent.IsStopped;
            if (moving) Assert.Equal(ai.walkSpeed, ai.agent.Speed);
            if (walking && !moving) stops.Add(ai.agent.RemainingDistance);
            walking = moving;
            return visits.Count == 5;
        }, maxSeconds: 60);

        Assert.Equal([_start, _route[1], _route[2], _route[0], _route[1]], visits);
        Assert.Equal(3, stops.Count);
        Assert.All(stops, left => Assert.InRange(left, TerroristAI.ArrivalDistance - 0.1f, TerroristAI.ArrivalDistance));
        Assert.False(ai.isAlerted);
    }

    [Fact]
    public void An_idle_enemy_stands_where_it_is()
    {
        TerroristAI ai = null!;
        using var arena = EnemyArena.Open(_playerFarAway, _ => ai = EnemyArena.Enemy(new Vector3(3f, 0f, 3f), _route));

        arena.Run(8);

        Assert.Equal(new Vector3(3f, 0f, 3f), ai.Transform.Position);
        Assert.Equal(0f, ai.agent!.Speed);
        Assert.Equal(0f, ai.StateID);
    }

    [Fact]
    public void An_alerted_waypoint_runner_shoots_a_spell_where_it_stands_then_runs_to_each_next_waypoint_and_shoots_there()
    {
        TerroristAI ai = null!;
        using var arena = EnemyArena.Open(new Vector3(-10f, 0f, 8f), _ =>
        {
            ai = EnemyArena.Enemy(Vector3.Zero, _route);
            ai.canAlertOther = true;
        });

        // The two runs, 0.1 s short of ShootTime and then 0.2 s more, straddle the end of the
        // first spell.
        arena.Run(ai.ShootTime - 0.1);
        Assert.True(ai.CanFire);
        Assert.Equal(Vector3.Zero, ai.Transform.Position);
        arena.Run(0.2);
        Assert.Equal(_route[1], ai.agent!.Destination);
        Assert.False(ai.CanFire);
        Assert.Equal(ai.runSpeed, ai.agent.Speed);

        Assert.True(arena.Host.RunUntil(() => ai.CanFire, maxSeconds: 10));
        Assert.InRange(ai.agent.RemainingDistance, TerroristAI.ArrivalDistance - 0.1f, TerroristAI.ArrivalDistance);
        Assert.True(arena.Host.RunUntil(() => ai.agent.Destination == _route[2], maxSeconds: ai.ShootTime + 0.1));
    }

    [Fact]
    public void A_waypoint_index_past_the_last_waypoint_starts_the_route_again()
    {
        TerroristAI ai = null!;
        using var arena = EnemyArena.Open(new Vector3(-10f, 0f, 8f), _ =>
        {
            ai = EnemyArena.Enemy(new Vector3(2f, 0f, -2f), _route);
            ai.canAlertOther = true;
            // Index 7 is past the last index, 2, and must give 0; wrapping by remainder would give
            // 7 % 3 = 1 instead.
            ai.indexOfPosition = 7;
        });

        arena.Run(ai.ShootTime + 0.1);

        Assert.Equal(0, ai.indexOfPosition);
        Assert.Equal(_route[0], ai.agent!.Destination);
    }

    [Fact]
    public void Without_waypoints_a_walker_stays_put_and_its_timer_keeps_cycling()
    {
        TerroristAI ai = null!;
        using var arena = EnemyArena.Open(_playerFarAway, _ =>
        {
            ai = EnemyArena.Enemy(new Vector3(2f, 0f, 2f));
            ai._StartBehave = StartBehave.WALKER;
            ai.StayTime = 1f;
        });

        arena.Run(3.5);

        Assert.Equal(new Vector3(2f, 0f, 2f), ai.Transform.Position);
        // After 3.5 s with a StayTime of 1 s the timer is halfway through its fourth cycle, near
        // 0.5 whether it counts up or down.
        Assert.InRange(ai.stayTimer, 0.4f, 0.6f);
        Assert.Equal(0, ai.indexOfPosition);
    }
}
