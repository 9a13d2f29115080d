/*
 * Tests the slow-motion bullet from shot to hit: its physics step, the damage, the freed camera,
 * how it finds targets, and how the clock is restored. Each test builds a BulletRig inside
 * EnemyArena.Open, steps the host once so the components have started, and calls Shoot.
 * BulletEffect stays true while the bullet flies, so the tests run the host until it turns false
 * to reach the hit. The effect writes the global Clock, and finalize has to be called to bring it
 * back to full speed.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Game.Enemies;
using Korval.Game.Tests.Enemies;
using Korval.Kits.FirstPerson;

namespace Korval.Game.Tests.Cinematics;

public sealed class RealisticBulletEffectTests
{
    /// <summary>
    /// Heights in metres at which a level shot meets an enemy's body zone and head zone.
    /// </summary>
    private const float Body = 1.05f;
    private const float Head = 1.65f;
    /// <summary>
    /// Off to the side and behind the muzzle, so the player is not in the line of fire.
    /// </summary>
    private static readonly Vector3 _player = new(20f, 0f, -20f);

    [Theory]
    [InlineData(0.1f, 0.002f)]
    [InlineData(0.5f, 0.01f)]
    public void A_shot_runs_physics_every_0_02_s_of_real_time_which_is_the_time_scale_times_0_02_s_of_game_time(float timeScale, float step)
    {
        BulletRig rig = null!;
        StepCounter steps = null!;
        using var arena = EnemyArena.Open(_player, _ =>
        {
            rig = BulletRig.Build();
            // Counts physics steps, so the test can compare steps taken with the time that passed.
            steps = new SceneObject("Steps").AddComponent<StepCounter>();
        });
        rig.Effect.timeScale = timeScale;
        arena.Host.Step();

        rig.Shoot(Vector3.Zero, new Vector3(0f, 0f, 200f));
        // Read right after the shot and before any frame, because the speed check below needs each
        // step since the shot, including those of the first frame.
        var shot = steps.Count;
        // The first frame also steps, finely, what full-speed time was left over before the shot.
        arena.Host.Step();
        var (before, gameTime) = (steps.Count, Clock.Time);
        arena.Run(1.0);

        var taken = steps.Count - before;
        Assert.Equal(timeScale, Clock.TimeScale);
        Assert.Equal(step, Clock.FixedDeltaTime, 6);
        // One real second at scale 0.1 is 0.1 s of game time, and at 0.002 s a step that is 50
        // steps; at 0.5 it is 0.5 s over 0.01 s, again 50. One more or less allows for where the
        // second begins and ends.
        Assert.InRange(taken, 49, 51);
        Assert.InRange(Clock.Time - gameTime, step * (taken - 1), step * (taken + 1));
        // The bullet is pushed in every step since the shot: its speed is its acceleration times the time stepped.
        var expected = 200f / BulletRig.Mass * step * (steps.Count - shot);
        // A force of 200 on 0.125 kg gives 1600 m/s², so each step of 0.002 s adds 3.2 m/s. The
        // tolerance is a thousandth of the expected speed.
        Assert.Equal(expected, rig.Body.Velocity.Length(), expected * 1e-3);
    }

    [Theory]
    [InlineData(Body, -100f)]
    [InlineData(Head, -20f)]
    public void A_hit_on_the_body_zone_deals_200_and_on_the_head_zone_120_and_both_kill(float height, float healthLeft)
    {
        BulletRig rig = null!;
        TerroristAI enemy = null!;
        using var arena = EnemyArena.Open(_player, _ =>
        {
            rig = BulletRig.Build();
            enemy = EnemyArena.Enemy(new Vector3(0f, 0f, 20f));
        });
        arena.Host.Step();

        rig.Shoot(new Vector3(0f, height, 0f), new Vector3(0f, height, 20f));
        Assert.True(arena.Host.RunUntil(() => !rig.Effect.BulletEffect));

        // From a health of 100, 200 on the body leaves -100 and 120 on the head leaves -20.
        Assert.Equal(healthLeft, enemy.Health);
        Assert.True(enemy.isDead);
        // The arena starts with five targets, so one kill leaves four.
        Assert.Equal(4, arena.Manager.TotalTarget);
    }

    [Fact]
    public void At_the_hit_the_camera_is_cut_loose_where_it_was_to_look_at_the_hit_point_the_impact_plays_and_the_hit_slow_motion_holds()
    {
        BulletRig rig = null!;
        TerroristAI neighbour = null!;
        using var arena = EnemyArena.Open(_player, _ =>
        {
            rig = BulletRig.Build();
            EnemyArena.Enemy(new Vector3(0f, 0f, 30f));
            // Stands 6 m to the side of the target and 4 m behind it, out of the bullet's line, so
            // what alerts him is the hit nearby.
            neighbour = EnemyArena.Enemy(new Vector3(6f, 0f, 34f));
            new SceneObject("Impact Effects").AddComponent<ImpactEffects>();
        });
        arena.Host.Step();
        var aimed = new Vector3(0f, Body, 29.85f);

        rig.Shoot(new Vector3(0f, Body, 0f), aimed);
        Assert.True(arena.Host.RunUntil(() => !rig.Effect.BulletEffect));

        var camera = rig.Camera.Transform;
        Assert.Null(camera.Parent);
        // The offset is the camera's local position in the rig. The bullet flies along +Z without
        // turning, so local and world offsets agree, and its position can still be read after it
        // is switched off.
        Assert.Equal(0f, Vector3.Distance(rig.Bullet.Transform.Position + new Vector3(0.1f, 0.05f, -0.3f), camera.Position), 4);
        // Two unit vectors with a dot product of 1 point the same way, so the camera faces the
        // aimed point.
        Assert.Equal(1f, Vector3.Dot(camera.Forward, Vector3.Normalize(aimed - camera.Position)), 4);
        Assert.Equal(aimed, rig.Marker.Position);
        Assert.False(rig.Camera.GetComponent<Engine.Animation.Animator>()!.Enabled);
        Assert.False(rig.Bullet.ActiveSelf);
        Assert.True(neighbour.isAlerted);
        // Two more seconds show that the slow motion stays until something ends it.
        arena.Run(2.0);
        Assert.Equal(BulletRig.HitTimeScale, Clock.TimeScale);
        Assert.Equal(BulletRig.HitTimeScale * 0.02f, Clock.FixedDeltaTime, 6);
    }

    [Fact]
    public void A_target_on_the_enemies_layer_without_a_hit_zone_takes_the_hit_without_damage()
    {
        BulletRig rig = null!;
        using var arena = EnemyArena.Open(_player, _ =>
        {
            rig = BulletRig.Build();
            // A box of 1 m on the enemies' layer, with its front at 19.5 m, where the shot is
            // aimed. It has no hit zone to take damage.
            EnemyArena.Wall(new Vector3(0f, 1f, 20f), Vector3.One).Layer = Layers.Npcs;
        });
        arena.Host.Step();

        rig.Shoot(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 19.5f));
        Assert.True(arena.Host.RunUntil(() => !rig.Effect.BulletEffect));

        // The hit still plays out in full: camera freed, bullet hidden, hit slow motion on. The
        // count stays at five because nothing was killed.
        Assert.Null(rig.Camera.Transform.Parent);
        Assert.False(rig.Bullet.ActiveSelf);
        Assert.Equal(BulletRig.HitTimeScale, Clock.TimeScale);
        Assert.Equal(5, arena.Manager.TotalTarget);
    }

    [Fact]
    public void The_bullet_flies_through_what_is_no_target_and_hits_a_target_as_soon_as_it_is_within_5_m_ahead()
    {
        BulletRig rig = null!;
        TerroristAI enemy = null!;
        using var arena = EnemyArena.Open(_player, _ =>
        {
            rig = BulletRig.Build();
            // Stands across the line of fire, from the floor to 2 m, in front of the enemy. A
            // bullet that stopped at any collider would end here, near 15 m.
            EnemyArena.Wall(new Vector3(0f, 1f, 15f), new Vector3(4f, 2f, 0.5f));
            enemy = EnemyArena.Enemy(new Vector3(0f, 0f, 30f));
        });
        arena.Host.Step();

        rig.Shoot(new Vector3(0f, Body, 0f), new Vector3(0f, Body, 29.85f));
        Assert.True(arena.Host.RunUntil(() => !rig.Effect.BulletEffect));

        Assert.True(enemy.isDead);
        // The body's front is at 29.85 m: found 5 m short of it, within one step's flight.
        Assert.InRange(rig.Effect.coveredDistance, 24.85f, 25.1f);
    }

    [Fact]
    public void A_target_stepping_into_the_path_3_m_ahead_is_hit_at_once_before_the_bullet_reaches_it()
    {
        BulletRig rig = null!;
        TerroristAI enemy = null!;
        using var arena = EnemyArena.Open(_player, _ =>
        {
            rig = BulletRig.Build();
            // Starts 3 m to the side of the line, so the bullet would pass him if he stayed there.
            enemy = EnemyArena.Enemy(new Vector3(3f, 0f, 40f));
        });
        arena.Host.Step();
        rig.Shoot(new Vector3(0f, Body, 0f), new Vector3(0f, Body, 60f));
        Assert.True(arena.Host.RunUntil(() => rig.Effect.coveredDistance >= 20f));
        Assert.False(enemy.isDead);

        // Measured from where the bullet is now, so he appears 3 m ahead of it, inside the 5 m
        // within which it finds targets.
        var stepIn = rig.Bullet.Transform.Position.Z + 3f;
        enemy.Transform.Position = new Vector3(0f, 0f, stepIn);
        Assert.True(arena.Host.RunUntil(() => !rig.Effect.BulletEffect));

        Assert.True(enemy.isDead);
        // The bullet ends more than 2 m short of his centre, so it flew less than 1 m after he
        // stepped in.
        Assert.True(rig.Bullet.Transform.Position.Z < stepIn - 2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Finalize_restores_time_scale_1_and_the_0_02_s_step_over_any_other_slow_motion_and_they_hold(bool afterHit)
    {
        BulletRig rig = null!;
        using var arena = EnemyArena.Open(_player, _ =>
        {
            rig = BulletRig.Build();
            if (afterHit) EnemyArena.Enemy(new Vector3(0f, 0f, 20f));
        });
        arena.Host.Step();
        rig.Shoot(new Vector3(0f, Body, 0f), new Vector3(0f, Body, 20f));
        // With an enemy the shot runs to its hit. Without one, a second covers about 8 of the 20
        // m, so finalize meets a bullet still in flight.
        if (afterHit) Assert.True(arena.Host.RunUntil(() => !rig.Effect.BulletEffect));
        else arena.Run(1.0);
        // Stands for slow motion set from elsewhere: finalize has to go to 1, not back to a value
        // noted earlier.
        Clock.TimeScale = 0.3f;

        rig.Effect.finalize();
        // A further second shows that nothing left over from the shot sets the clock back.
        arena.Run(1.0);

        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal(0.02f, Clock.FixedDeltaTime);
        Assert.False(rig.Effect.BulletEffect);
    }

    [Fact]
    public void After_a_speed_up_a_second_shot_starts_at_the_faster_time_scale_with_the_bullet_still_shrunk()
    {
        BulletRig rig = null!;
        using var arena = EnemyArena.Open(_player, _ =>
        {
            rig = BulletRig.Build();
            EnemyArena.Enemy(new Vector3(0f, 0f, 40f));
        });
        arena.Host.Step();
        rig.Shoot(new Vector3(0f, Body, 0f), new Vector3(0f, Body, 40f));
        // The speed-up starts at 10 of 40 m, which leaves the mesh some flight in which to shrink.
        Assert.True(arena.Host.RunUntil(() => rig.Effect.coveredDistance >= 10f));
        rig.Speedy.GoSpeedy();
        Assert.True(arena.Host.RunUntil(() => !rig.Effect.BulletEffect));
        var shrunk = rig.Mesh.LocalScale.X;
        // The mesh starts at scale 1. The range is wide because the size depends on how long the
        // bullet flew after the speed-up.
        Assert.InRange(shrunk, 0.2f, 0.95f);
        // Restores the clock but not the effect's own time scale or the mesh's size, which is why
        // the next shot starts at 0.5 and still shrunk.
        rig.Effect.finalize();

        // Fired away from where the enemy stood, so the bullet meets nothing and keeps flying.
        rig.Shoot(new Vector3(0f, Body, -5f), new Vector3(0f, Body, -200f));

        Assert.Equal(0.5f, Clock.TimeScale);
        Assert.Equal(0.01f, Clock.FixedDeltaTime, 6);
        Assert.Equal(shrunk, rig.Mesh.LocalScale.X);
        arena.Run(0.5);
        // The shrinking goes on during the second shot, without another call to GoSpeedy.
        Assert.True(rig.Mesh.LocalScale.X < shrunk);
    }

    [Fact]
    public void A_shot_started_while_one_flies_starts_again_from_rest_at_the_new_muzzle_along_its_new_line()
    {
        BulletRig rig = null!;
        using var arena = EnemyArena.Open(_player, _ => rig = BulletRig.Build());
        arena.Host.Step();
        rig.Shoot(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 100f));
        // Two seconds at scale 0.1 bring the first shot to about 320 m/s along +Z, which makes any
        // speed left over easy to see.
        arena.Run(2.0);
        var muzzle = new Vector3(-10f, 1f, 0f);

        rig.Shoot(muzzle, new Vector3(-10f, 1f, -100f));
        // The distance starts again at once, in the call itself and before any frame runs.
        Assert.Equal(0f, rig.Effect.coveredDistance);
        arena.Run(1.0);

        var flown = rig.Bullet.Transform.Position - muzzle;
        // From rest the bullet covers about 8 m along -Z in this second. Had it kept its 320 m/s
        // the other way, it would have ended some 24 m on the +Z side.
        Assert.True(flown.Z < -1f);
        Assert.Equal(0f, flown.X, 3);
        // Measured before each step moves the bullet on.
        Assert.InRange(rig.Effect.coveredDistance, -flown.Z - 0.2f, -flown.Z);
    }
}
