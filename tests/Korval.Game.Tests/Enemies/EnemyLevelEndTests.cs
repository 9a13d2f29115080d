/*
 * Checks what the enemies in an EnemyArena do when the manager's gameState changes. Each test
 * places its enemies in the callback given to Open, writes a state to arena.Manager, lets time
 * pass and compares the enemies and the player's hit points before and after. Ending the level, by
 * failure or completion, must freeze the enemies, while pausing alone must not.
 */
using System.Numerics;
using Korval.Game.Campaign;
using Korval.Game.Enemies;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Enemies;

public sealed class EnemyLevelEndTests
{
    [Theory]
    [InlineData(GameState.Failed)]
    [InlineData(GameState.Completed)]
    public void When_the_level_ends_every_enemy_is_alerted_without_a_bark_stops_where_it_is_and_stops_firing(GameState end)
    {
        TerroristAI shooter = null!, walker = null!;
        using var arena = EnemyArena.Open(new Vector3(0f, 0f, 6f), _ =>
        {
            shooter = EnemyArena.Enemy(Vector3.Zero);
            shooter.canAlertOther = true;
            walker = EnemyArena.Enemy(new Vector3(10f, 0f, -20f), new Vector3(10f, 0f, -20f), new Vector3(10f, 0f, 20f));
            walker._StartBehave = StartBehave.WALKER;
            walker.StayTime = 0.5f;
            walker.AlertDialogues = [Audio.Tone("bark")];
        });
        arena.Run(2);
        // Without a firing shooter and a moving walker at this point, the stop asserted later
        // would prove nothing. A StayTime of half a second lets the walker set off within these
        // two seconds.
        Assert.True(shooter.CanFire);
        Assert.False(walker.agent!.IsStopped);
        var blend = walker.animator!.GetFloat("State_ID");

        arena.Manager.gameState = end;
        arena.Host.Step();
        // Read one frame after the state changes, so the two seconds compared start once the
        // enemies have had an update in which to see it.
        var health = arena.Player.HitPoints;
        var stoppedAt = walker.Transform.Position;
        arena.Run(2);

        Assert.Equal(health, arena.Player.HitPoints);
        Assert.False(Audio.Audible());
        Assert.All([shooter, walker], ai =>
        {
            Assert.True(ai.isAlerted);
            Assert.False(ai.CanFire);
            Assert.False(ai.muzzle!.ActiveSelf);
            Assert.Equal(0f, ai.agent!.Speed);
            Assert.True(ai.agent.IsStopped);
            Assert.InRange(Vector3.Distance(ai.agent.Destination, ai.Transform.Position), 0f, 0.01f);
        });
        Assert.InRange(Vector3.Distance(stoppedAt, walker.Transform.Position), 0f, 0.01f);
        // StateID drops to 0, yet the animator must keep the blend it had before the end.
        Assert.Equal(blend, walker.animator.GetFloat("State_ID"), 0.05f);
        Assert.Equal(0f, walker.StateID);
    }

    [Fact]
    public void A_paused_level_leaves_the_enemies_at_their_work()
    {
        TerroristAI shooter = null!;
        using var arena = EnemyArena.Open(new Vector3(0f, 0f, 6f), _ =>
        {
            shooter = EnemyArena.Enemy(Vector3.Zero);
            shooter.canAlertOther = true;
        });
        arena.Manager.gameState = GameState.Paused;
        var health = arena.Player.HitPoints;

        arena.Run(1);

        Assert.True(shooter.CanFire);
        Assert.True(arena.Player.HitPoints < health);
    }
}
