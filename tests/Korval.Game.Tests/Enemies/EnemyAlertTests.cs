/*
 * Covers the ways an enemy becomes alerted: a shot landing close by, an explosion, the player
 * entering its detection volume, and a flag set before the scene starts. Each test builds an
 * EnemyArena, steps the host once so the scene is running, triggers one cause and reads isAlerted.
 * The distance tests use one value on each side of the limit. The last two tests check that an
 * alert does not spread to a neighbour and that the bark sounds once.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Game.Enemies;
using Korval.Game.Tests.Fixtures;
using Korval.Kits.FirstPerson;

namespace Korval.Game.Tests.Enemies;

public sealed class EnemyAlertTests
{
    /// <summary>
    /// About 49.5 m from the origin, yet still on the ground, which reaches 40 m from the centre
    /// along each axis.
    /// </summary>
    private static readonly Vector3 _playerFarAway = new(-35f, 0f, -35f);

    [Theory]
    [InlineData(9f, true)]
    [InlineData(11f, false)]
    public void A_player_shot_landing_within_10_m_of_a_hit_zone_alerts_its_enemy(float fromBody, bool alerted)
    {
        TerroristAI ai = null!;
        using var arena = EnemyArena.Open(_playerFarAway, _ =>
        {
            new SceneObject("Impact Effects").AddComponent<ImpactEffects>();
            ai = EnemyArena.Enemy(Vector3.Zero);
            // The wall's face, where the shot lands, stands fromBody metres beside the body zone.
            EnemyArena.Wall(new Vector3(0.225f + fromBody + 0.5f, 1f, 0f), new Vector3(1f, 2f, 6f));
        });
        arena.Host.Step();

        // The shot starts beside the enemy and flies away from it, at the height of the body
        // zone's centre. With fromBody 9 it starts at x = 7 and meets the wall at x = 9.225, which
        // is 9 m from the body box's side at 0.225.
        Bullets.Fire(new Vector3(fromBody - 2f, 1.05f, 0f), Vector3.UnitX, 30f, 20f, Layers.DefaultRaycastLayers);

        Assert.Equal(alerted, ai.isAlerted);
        // Full health shows that the alert came from the impact nearby and not from a hit.
        Assert.Equal(100f, ai.Health);
    }

    [Theory]
    [InlineData(45f, true)]
    [InlineData(55f, false)]
    public void An_explosion_within_50_m_of_a_hit_zone_alerts_its_enemy(float distance, bool alerted)
    {
        TerroristAI ai = null!;
        Explosive barrel = null!;
        using var arena = EnemyArena.Open(_playerFarAway, _ =>
        {
            ai = EnemyArena.Enemy(new Vector3(-25f, 0f, 0f));
            // With the enemy at x = -25 the barrel stands at x = 20 or 30, so both rows fit on the
            // ground.
            barrel = new SceneObject("Barrel") { Transform = { Position = new Vector3(-25f + distance, 1.05f, 0f) } }.AddComponent<Explosive>();
        });
        arena.Host.Step();

        barrel.Detonate();

        Assert.Equal(alerted, ai.isAlerted);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Untagged", false)]
    public void Only_the_player_walking_into_the_detection_volume_alerts_its_enemy(string tag, bool alerted)
    {
        TerroristAI ai = null!;
        CharacterController walker = null!;
        using var arena = EnemyArena.Open(_playerFarAway, _ =>
        {
            ai = EnemyArena.Enemy(Vector3.Zero);
            EnemyArena.Detector(ai, new Vector3(10f, 4f, 10f));
            var mover = new SceneObject("Walker") { Tag = tag, Transform = { Position = new Vector3(0f, 0f, -12f) } };
            walker = mover.AddComponent<CharacterController>();
        });
        arena.Host.Step();
        Assert.False(ai.isAlerted);

        // The box's near face is at z = -5 and the walker starts at z = -12. Sixty moves of 0.2 m
        // cover 12 m, so an untagged walker has ample way to get inside before the test concludes
        // that nothing happened.
        for (var i = 0; i < 60 && !ai.isAlerted; i++)
        {
            walker.Move(new Vector3(0f, 0f, 0.2f));
            arena.Host.Step();
        }

        Assert.Equal(alerted, ai.isAlerted);
    }

    [Fact]
    public void An_enemy_set_to_start_alerted_is_alerted_before_its_first_decision_while_its_neighbour_sleeps_through_its_fire()
    {
        TerroristAI early = null!, neighbour = null!;
        using var arena = EnemyArena.Open(new Vector3(0f, 0f, 6f), _ =>
        {
            early = EnemyArena.Enemy(Vector3.Zero);
            // This flag is what makes an enemy start alerted here. The neighbour 2 m away does not
            // get it, and stays unalerted through three seconds of fire.
            early.canAlertOther = true;
            early.AlertDialogues = [Audio.Tone("bark")];
            neighbour = EnemyArena.Enemy(new Vector3(2f, 0f, 0f));
        });

        arena.Host.Step();
        Assert.True(early.isAlerted);
        Assert.Same(arena.Player.SceneObject, early.PlayerTarget);
        Assert.True(Audio.Audible());
        arena.Run(3);

        Assert.True(arena.Player.HitPoints < 100f);
        Assert.False(neighbour.isAlerted);
    }

    [Fact]
    public void A_second_alert_plays_no_second_bark()
    {
        TerroristAI ai = null!;
        using var arena = EnemyArena.Open(_playerFarAway, _ =>
        {
            ai = EnemyArena.Enemy(Vector3.Zero);
            ai.AlertDialogues = [Audio.Tone("bark")];
        });
        arena.Host.Step();
        ai.setAlert();
        // One second lets the first bark die away; otherwise the silence checked after the second
        // alert would prove nothing.
        arena.Run(1);
        Assert.False(Audio.Audible());

        ai.setAlert();

        Assert.False(Audio.Audible());
        Assert.True(ai.getAlert());
    }
}
