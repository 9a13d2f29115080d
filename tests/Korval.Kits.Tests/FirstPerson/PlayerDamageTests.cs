/*
 * Exercises damage to the first-person player in a headless scene: the hit points left, death, the
 * hit flash and the direction an attack came from. The tests get a rig and a HealthLog from Build,
 * which has already run one frame, then hurt the body directly or through an Explosive and compare
 * the body's state with what the log received. The log sits on a "Game Manager" object, and the
 * body's reports have to reach it there.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

public sealed class PlayerDamageTests
{
    /// <summary>
    /// 30 hit points less 50 gives -20, reported without clamping. At 0.5 the player already counts
    /// as dead, so a further hit changes nothing and brings neither a report nor a restart.
    /// </summary>
    [Theory]
    [InlineData(30f, 50f, true, -20f, true)]
    [InlineData(100f, 20f, true, 80f, false)]
    [InlineData(1f, 0.5f, true, 0.5f, true)]
    [InlineData(0.5f, 10f, false, 0.5f, true)]
    [InlineData(0f, 10f, false, 0f, true)]
    public void A_hit_on_a_living_player_reports_the_unclamped_hit_points_left_and_a_player_below_one_dies(
        float hitPoints, float damage, bool reported, float left, bool dead)
    {
        using var host = new HeadlessHost();
        var (rig, log) = Build(host);
        rig.Body.HitPoints = hitPoints;

        rig.Body.TakeDamage(damage);

        Assert.Equal(reported ? [left] : [], log.Reports);
        Assert.Equal(left, rig.Body.HitPoints);
        Assert.Equal(dead, rig.Body.IsDead);
        Assert.Equal(reported && dead, rig.Body.Restarting);
    }

    [Fact]
    public void A_hit_flashes_and_points_at_the_attacker_and_the_flash_fades()
    {
        using var host = new HeadlessHost();
        var (rig, _) = Build(host);
        var attacker = new SceneObject("Attacker");
        attacker.Transform.Position = new Vector3(-10f, 3f, 10f);

        rig.Body.TakeDamage(10f, attacker.Transform);

        Assert.Equal(1f, rig.Body.HitFlash);
        // The offset (-10, 3, 10) loses its height and is then normalised: 10 / 14.142 = 0.7071,
        // with Y exactly 0.
        Assert.Equal(-0.7071f, rig.Body.LastDamageDirection.X, 3);
        Assert.Equal(0f, rig.Body.LastDamageDirection.Y);
        Assert.Equal(0.7071f, rig.Body.LastDamageDirection.Z, 3);
        host.Advance(0.25);
        Assert.InRange(rig.Body.HitFlash, 0.4f, 0.6f);
        host.Advance(0.3);
        Assert.Equal(0f, rig.Body.HitFlash);
    }

    [Fact]
    public void A_blast_hurts_the_player_through_the_same_operation()
    {
        using var host = new HeadlessHost();
        var (rig, log) = Build(host);
        var mine = new SceneObject("Mine");
        mine.Transform.Position = new Vector3(0f, 0.9f, 3f);
        var explosive = mine.AddComponent<Explosive>();
        explosive.Radius = 6f;
        explosive.Damage = 60f;
        host.Step();

        explosive.Detonate();

        // At 3 m of a 6 m radius half of the 60 damage lands, which takes a player at 100 down to
        // 70.
        Assert.Equal(70f, Assert.Single(log.Reports), 2);
        Assert.Equal(0f, rig.Body.LastDamageDirection.X, 3);
        Assert.Equal(1f, rig.Body.LastDamageDirection.Z, 3);
    }

    private static (FirstPersonRig Rig, HealthLog Log) Build(HeadlessHost host)
    {
        FirstPersonRig rig = null!;
        HealthLog log = host.LoadScene(() =>
        {
            Scene.Ground();
            rig = Scene.Rig();
            HealthLog log = new SceneObject("Game Manager").AddComponent<HealthLog>();
            return log;
        });
        host.Step();
        return (rig, log);
    }
}
