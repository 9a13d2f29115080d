/*
 * Tests how hits on an enemy's zones become lost health, a reaction and, at zero or below, a
 * single counted kill. Each test opens an EnemyArena, creates its enemy in the build callback and
 * steps the host so that components have started before the first hit. Most hits are dealt by
 * calling ApplyDamage on the zone picked by the Zone helper; one test fires a bullet through
 * physics instead. The arena's target starts at 5, so a manager total of 4 means exactly one kill
 * was counted.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Preferences;
using Korval.Game.Enemies;
using Korval.Kits.FirstPerson;
using Korval.Kits.Indicators;

namespace Korval.Game.Tests.Enemies;

public sealed class EnemyDamageTests
{
    /// <summary>
    /// Puts the player 30 m in front of the enemy, who stands at the origin.
    /// </summary>
    private static readonly Vector3 _far = new(0f, 0f, 30f);

    [Theory]
    [InlineData("Head", 35f, -20f)]    // any head hit deals 120
    [InlineData("Head", 200f, -20f)]   // the bullet camera's 200-point hit too
    [InlineData("Body", 35f, 65f)]
    [InlineData("Body", 99f, 1f)]
    public void A_zone_hands_its_hit_to_the_enemy_with_the_head_shot_rule(string zone, float dealt, float healthLeft)
    {
        TerroristAI ai = null!;
        using var arena = EnemyArena.Open(_far, _ => ai = EnemyArena.Enemy(Vector3.Zero));
        arena.Host.Step();

        // With 100 health, a head hit leaves 100 - 120 = -20 whatever is dealt, while a body hit
        // takes the amount as given: 99 leaves 1, and he lives.
        Zone(ai, zone).ApplyDamage(dealt, Vector3.UnitZ);

        Assert.Equal(healthLeft, ai.Health);
        Assert.Equal(healthLeft <= 0f, ai.isDead);
        Assert.True(ai.isAlerted);
    }

    [Fact]
    public void The_third_body_hit_of_35_kills_and_later_hits_change_nothing()
    {
        TerroristAI ai = null!;
        using var arena = EnemyArena.Open(_far, _ => ai = EnemyArena.Enemy(Vector3.Zero));
        arena.Host.Step();
        var body = Zone(ai, "Body");

        body.ApplyDamage(35f, Vector3.UnitZ);
        body.ApplyDamage(35f, Vector3.UnitZ);
        Assert.False(ai.isDead);
        body.ApplyDamage(35f, Vector3.UnitZ);
        Assert.True(ai.isDead);
        Assert.Equal(4, arena.Manager.TotalTarget);
        arena.Host.Step();
        // Kept so that the check below can show that hits on a dead enemy choose no new reaction.
        // Health must likewise stay at 100 - 3 × 35 = -5.
        var reaction = ai.hit;

        for (var i = 0; i < 6; i++) Zone(ai, i % 2 == 0 ? "Head" : "Body").ApplyDamage(50f, Vector3.UnitZ);
        arena.Host.Step();

        Assert.Equal(-5f, ai.Health);
        Assert.Equal(4, arena.Manager.TotalTarget);
        Assert.Equal(reaction, ai.hit);
        Assert.Equal("Dead", ai.animator!.CurrentStateName);
    }

    [Fact]
    public void A_dead_enemy_reports_one_kill_plays_its_death_loses_its_marker_and_is_removed_after_a_second_and_a_half()
    {
        TerroristAI ai = null!;
        OffscreenIndicator indicator = null!;
        using var arena = EnemyArena.Open(_far, _ =>
        {
            indicator = new SceneObject("Indicators").AddComponent<OffscreenIndicator>();
            ai = EnemyArena.Enemy(Vector3.Zero);
        });
        arena.Host.Step();
        // Confirms that the marker existed, without which its absence after the kill would prove
        // nothing.
        Assert.True(indicator.HasIndicator(ai.Transform));

        Zone(ai, "Head").ApplyDamage(10f, Vector3.UnitZ);

        Assert.Equal(4, arena.Manager.TotalTarget);
        Assert.False(indicator.HasIndicator(ai.Transform));
        Assert.Equal("Dead", ai.animator!.CurrentStateName);
        Assert.Equal(1, Prefs.GetInt(SavedKeys.DeadEnimies));
        // The two runs stop 0.1 seconds before and 0.1 after the removal time. The count is read
        // again afterwards to show that removal does not report a second kill.
        arena.Run(TerroristAI.RemoveAfter - 0.1);
        Assert.False(ai.SceneObject.IsDestroyed);
        arena.Run(0.2);
        Assert.True(ai.SceneObject.IsDestroyed);
        Assert.Equal(4, arena.Manager.TotalTarget);
    }

    [Fact]
    public void A_kill_whose_report_fails_part_way_is_still_counted_once()
    {
        TerroristAI ai = null!;
        using var arena = EnemyArena.Open(_far, _ => ai = EnemyArena.Enemy(Vector3.Zero));
        arena.Host.Step();
        // Without its controller the manager's report stops half-way, after counting the kill.
        arena.Manager.gamePlayConrtroller = null;

        // The failure travels up through ApplyDamage to the caller, after the kill has been
        // counted. The body hit that follows finds the enemy already dead, so the total stays at
        // 4.
        Assert.Throws<NullReferenceException>(() => Zone(ai, "Head").ApplyDamage(120f, Vector3.UnitZ));
        Zone(ai, "Body").ApplyDamage(50f, Vector3.UnitZ);

        Assert.True(ai.isDead);
        Assert.Equal(4, arena.Manager.TotalTarget);
    }

    [Fact]
    public void Killing_an_enemy_that_had_not_noticed_the_player_plays_its_alert_bark()
    {
        TerroristAI ai = null!;
        using var arena = EnemyArena.Open(_far, _ =>
        {
            ai = EnemyArena.Enemy(Vector3.Zero);
            ai.AlertDialogues = [Fixtures.Audio.Tone("bark")];
        });
        arena.Host.Step();
        // Silence before the hit means that the sound heard afterwards comes from the kill.
        Assert.False(Fixtures.Audio.Audible());

        Zone(ai, "Head").ApplyDamage(120f, Vector3.UnitZ);

        Assert.True(ai.isAlerted);
        Assert.True(Fixtures.Audio.Audible());
    }

    [Fact]
    public void A_hit_reaction_holds_the_enemy_only_past_nine_tenths_of_its_length()
    {
        TerroristAI ai = null!;
        // The player stands off to the side, clear of the enemy's walk along Z.
        using var arena = EnemyArena.Open(new Vector3(-30f, 0f, 0f), _ =>
        {
            ai = EnemyArena.Enemy(Vector3.Zero, Vector3.Zero, new Vector3(0f, 0f, 35f));
            ai._StartBehave = StartBehave.WALKER;
            ai.StayTime = 0f;
        });
        arena.Run(0.5);
        Assert.Equal(ai.walkSpeed, ai.agent!.Speed);

        Zone(ai, "Body").ApplyDamage(10f, Vector3.UnitZ);
        var speeds = new List<(float Played, float Speed)>();
        arena.Host.RunUntil(() =>
        {
            if (ai.animator!.CurrentStateName == ai.hit) speeds.Add((ai.animator.NormalizedTime, ai.agent.Speed));
            // Needs at least one sample before it can stop, because the reaction may not have
            // begun on the first frame; after that it ends once the animator leaves the hit state.
            return speeds.Count > 0 && ai.animator.CurrentStateName != ai.hit;
        }, maxSeconds: 3);
        arena.Host.Step();

        // The hit alerts the walker, so he moves at running speed until the hold. Samples between
        // 0.88 and 0.92 are left out, since a frame close to the 0.9 threshold may show either
        // speed.
        Assert.All(speeds.Where(s => s.Played < 0.88f), s => Assert.Equal(ai.runSpeed, s.Speed));
        Assert.All(speeds.Where(s => s.Played > 0.92f), s => Assert.Equal(0f, s.Speed));
        // Assert.All passes on an empty sequence, so this makes sure the hold was sampled at all.
        Assert.Contains(speeds, s => s.Played > 0.92f);
        Assert.Equal(ai.runSpeed, ai.agent.Speed);
    }

    [Fact]
    public void A_kit_bullet_on_the_enemies_layer_reaches_an_enemy_kept_under_a_level_root()
    {
        TerroristAI ai = null!;
        using var arena = EnemyArena.Open(_far, _ =>
        {
            var level = new SceneObject("Level 1");
            ai = EnemyArena.Enemy(Vector3.Zero);
            // With a level object above him the enemy is no longer the topmost parent, so a hit
            // that was passed to the hierarchy's root would miss him.
            ai.Transform.SetParent(level.Transform);
        });
        arena.Host.Step();

        // Fired at height 1.1, inside the body box, so the hit takes 35 with no head rule and
        // leaves 65.
        Bullets.Fire(new Vector3(0f, 1.1f, -5f), Vector3.UnitZ, 50f, 35f, Engine.Physics.Layers.DefaultRaycastLayers);

        Assert.Equal(65f, ai.Health);
    }

    [Fact]
    public void Zones_with_no_enemy_above_them_ignore_hits_and_alerts()
    {
        Damage loose = null!;
        // The zone has no enemy among its parents, so its _parent stays null and both calls must
        // return without throwing or logging an error.
        using var arena = EnemyArena.Open(_far, _ => loose = new SceneObject("Crate").AddComponent<Damage>());
        arena.Host.Step();

        loose.ApplyDamage(50f, Vector3.UnitZ);
        loose.setAlerted();

        Assert.Null(loose._parent);
        Assert.DoesNotContain(arena.Host.Logger.Entries, e => e.Level >= Engine.Logging.LogLevel.Error);
    }

    /// <summary>
    /// Single throws if no zone or more than one carries the tag, so a badly built enemy fails here
    /// and not in a later assertion.
    /// </summary>
    private static Damage Zone(TerroristAI ai, string tag) =>
        ai.SceneObject.GetComponentsInChildren<Damage>().Single(d => d.CompareTag(tag));
}
