/*
 * Fires the first gun in a headless scene, or plays an impact directly, and reads the outcome from
 * a ZoneProbe, whose Hits hold damage with direction and whose Alerts count warnings. Each test
 * builds its scene inside LoadScene, steps once, and only then fires or plays the impact. Damage
 * and alerts are checked separately, because a zone may be alerted by an impact without being
 * hurt.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

public sealed class BulletTests
{
    public enum Target { ZoneOnCollider, ZoneOnParent, ZoneOffTheCharactersLayer }

    [Theory]
    [InlineData(Target.ZoneOnCollider, true)]
    [InlineData(Target.ZoneOnParent, true)]
    [InlineData(Target.ZoneOffTheCharactersLayer, false)]
    public void A_bullet_on_a_hit_zone_of_the_characters_layer_delivers_the_guns_damage_along_the_shot(Target target, bool damaged)
    {
        using var host = new HeadlessHost();
        ZoneProbe zone = null!;
        FirstPersonRig rig = host.LoadScene(() =>
        {
            Scene.Ground();
            FirstPersonRig rig = Scene.Rig();
            rig.Player.Transform.Rotation = Euler.ToQuaternion(0f, 30f, 0f);
            // Ten metres along a 30 degree yaw: sin 30 gives X = 5 and cos 30 gives Z = 8.66, so
            // the zone lies on the line of fire and the expected unit direction is (0.5, 0,
            // 0.866).
            var at = new Vector3(10f * MathF.Sin(MathF.PI / 6f), 1.6f, 10f * MathF.Cos(MathF.PI / 6f));
            zone = target switch
            {
                Target.ZoneOnCollider => Scene.Zone("Zone", at, size: 1f),
                Target.ZoneOffTheCharactersLayer => Scene.Zone("Zone", at, Layers.Default, size: 1f),
                _ => Parented(at),
            };
            return rig;
        });
        host.Step();
        rig.Gun(0).Damage = 42f;

        rig.Input.fireHold = true;
        host.Step();

        Assert.Equal(29, rig.Gun(0).BulletsLeft);
        if (!damaged)
        {
            // Off the characters layer the zone takes no damage, yet it stands where the bullet
            // lands and so still gets the one alert.
            Assert.Empty(zone.Hits);
            Assert.Equal(1, zone.Alerts);
            return;
        }
        var (damage, direction) = Assert.Single(zone.Hits);
        Assert.Equal(42f, damage);
        Assert.Equal(1f, direction.Length(), 4);
        Assert.Equal(0.5f, direction.X, 3);
        Assert.Equal(MathF.Cos(MathF.PI / 6f), direction.Z, 3);
    }

    [Theory]
    [InlineData(9.5f, 1)]
    [InlineData(10.5f, 0)]
    public void An_impact_alerts_the_hit_zones_within_ten_metres(float sideways, int alerts)
    {
        using var host = new HeadlessHost();
        FirstPersonRig rig = null!;
        ZoneProbe zone = host.LoadScene(() =>
        {
            Scene.Ground();
            rig = Scene.Rig();
            Scene.Box("Wall", new Vector3(0f, 2f, 30.5f), new Vector3(40f, 4f, 1f));
            // The wall's near face is at Z = 30, level with the zone. The zone's centre is
            // therefore 9.6 m or 10.6 m sideways of a shot fired straight ahead, on either side of
            // the ten metre limit.
            ZoneProbe zone = Scene.Zone("Zone", new Vector3(sideways + 0.1f, 1.6f, 30f));
            return zone;
        });
        host.Step();

        rig.Input.fireHold = true;
        host.Step();

        Assert.Equal(alerts, zone.Alerts);
        Assert.Empty(zone.Hits);
    }

    [Theory]
    [InlineData(false, false, 1, true)]
    [InlineData(true, false, 0, true)]
    [InlineData(false, true, 1, false)]
    public void The_impact_routine_others_may_run_alerts_unless_an_enemy_fired_and_leaves_a_hole_unless_it_was_melee(
        bool enemyAttack, bool melee, int alerts, bool hole)
    {
        using var host = new HeadlessHost();
        BoxCollider wall = null!;
        ZoneProbe zone = host.LoadScene(() =>
        {
            Scene.Rig(new Vector3(0f, 0f, -100f));
            wall = Scene.Box("Wall", new Vector3(0f, 2f, 0.5f), new Vector3(10f, 4f, 1f));
            // About 3.6 m from the impact at (0, 1, 0), well inside alert range, so a missing
            // alert can only come from the enemyAttack flag.
            ZoneProbe zone = Scene.Zone("Zone", new Vector3(3f, 1f, -2f));
            return zone;
        });
        host.Step();

        ImpactEffects.Current!.Play(wall, new Vector3(0f, 1f, 0f), -Vector3.UnitZ, enemyAttack, melee);

        Assert.Equal(alerts, zone.Alerts);
        // A hole is looked for beneath the wall because it is parented to what was hit.
        Assert.Equal(hole, wall.SceneObject.GetComponentInChildren<BulletHole>() is not null);
    }

    private static ZoneProbe Parented(Vector3 at)
    {
        var character = new SceneObject("Character") { Layer = Layers.Npcs };
        character.Transform.Position = at;
        var zone = character.AddComponent<ZoneProbe>();
        // The collider sits on a child that has no ZoneProbe, so a hit has to be traced up to the
        // character to find the zone.
        Scene.Box("Limb", at, Vector3.One, character).SceneObject.Layer = Layers.Npcs;
        return zone;
    }
}
