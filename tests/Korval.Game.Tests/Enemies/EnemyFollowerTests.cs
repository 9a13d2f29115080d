/*
 * Checks how an enemy with the FOLLOWER alert behaviour moves around the player. From the shooting
 * distance outwards it runs straight at the player and holds its fire; nearer than that it heads
 * for points around the player, kept in tempPose, between spells of shooting. The tests build such
 * an enemy with Follower and watch its agent's destination, speed and CanFire.
 */
using System.Numerics;
using Korval.Game.Enemies;

namespace Korval.Game.Tests.Enemies;

public sealed class EnemyFollowerTests
{
    [Fact]
    public void A_follower_runs_at_the_player_holding_fire_until_within_shooting_distance_then_shoots()
    {
        TerroristAI ai = null!;
        var player = new Vector3(0f, 0f, 30f);
        using var arena = EnemyArena.Open(player, _ => ai = Follower(Vector3.Zero));
        arena.Host.Step();

        // The checks sit inside the condition, so they hold for each frame of the chase and not
        // only at its end.
        var caught = arena.Host.RunUntil(() =>
        {
            if (ai.CanFire) return true;
            Assert.Equal(player, ai.agent!.Destination);
            Assert.Equal(ai.runSpeed, ai.agent.Speed);
            return false;
        }, maxSeconds: 15);

        Assert.True(caught);
        // The enemy may overshoot the limit by part of a frame's run, hence the 0.1 m of room on
        // the near side.
        Assert.InRange(Vector3.Distance(player, ai.Transform.Position), ai.ShootingDistance - 0.1f, ai.ShootingDistance);
        Assert.True(ai.agent!.IsStopped);
    }

    [Fact]
    public void After_a_spell_it_heads_for_a_walkable_point_within_5_m_of_the_player_and_chases_again_when_the_player_moves_off()
    {
        TerroristAI ai = null!;
        var player = new Vector3(0f, 0f, 3f);
        using var arena = EnemyArena.Open(player, _ => ai = Follower(Vector3.Zero));
        // Long enough a fight would kill the player and end the level.
        arena.Player.HitPoints = 1e6f;
        var points = new List<Vector3>();

        arena.Host.RunUntil(() =>
        {
            // Adds tempPose only when it changes, so the list holds the successive points and not
            // one entry per frame.
            if (points.Count == 0 || points[^1] != ai.tempPose) points.Add(ai.tempPose);
            return points.Count == 6;
        }, maxSeconds: 30);

        Assert.Equal(6, points.Count);
        // The first entry is whatever tempPose held when watching began, so only the five after it
        // are checked.
        Assert.All(points.Skip(1), p =>
        {
            Assert.Equal(0f, p.Y);
            Assert.InRange(Vector2.Distance(new(p.X, p.Z), new(player.X, player.Z)), 0f, 5f);
        });

        var moved = new Vector3(0f, 0f, 25f);
        // The enemy has stayed near the old spot at z = 3, so the player is now far beyond the
        // shooting distance and one step must bring back the chase.
        arena.Player.Transform.Position = moved;
        arena.Host.Step();
        Assert.Equal(moved, ai.agent!.Destination);
        Assert.False(ai.CanFire);
    }

    [Theory]
    [InlineData(5f, true)]       // exactly the shooting distance: chase
    [InlineData(4.99f, false)]   // a hair nearer: points around the player
    public void A_follower_chases_from_the_shooting_distance_and_not_nearer(float distance, bool chases)
    {
        TerroristAI ai = null!;
        var player = new Vector3(0f, 0f, distance);
        using var arena = EnemyArena.Open(player, _ => ai = Follower(Vector3.Zero));

        arena.Host.Step();

        Assert.Equal(chases, ai.agent!.Destination == player);
        Assert.Equal(!chases, ai.agent.Destination == ai.tempPose);
    }

    /// <summary>
    /// It starts alerted because the alert behaviour applies only then, and has no waypoints to
    /// walk.
    /// </summary>
    private static TerroristAI Follower(Vector3 at)
    {
        var ai = EnemyArena.Enemy(at);
        ai._AlertBehave = AlertBehave.FOLLOWER;
        ai.canAlertOther = true;
        return ai;
    }
}
