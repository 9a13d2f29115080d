/*
 * Sets off explosives by fuse, by mine trigger and by throwing, then checks who was alerted, who
 * was hurt and by how much. Grenade builds a bare explosive with radius 10 and damage 100, and the
 * probes around it record the result. Rounded trims those records to two decimals so they can be
 * compared exactly. Time is advanced to just before and just after the expected moment, so an
 * early blast fails as well as a late one.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

public sealed class ExplosionTests
{
    [Fact]
    public void A_blast_alerts_zones_within_fifty_metres_and_damages_each_zone_in_reach_once_with_fall_off()
    {
        using var host = new HeadlessHost();
        var zones = new Dictionary<string, ZoneProbe>();
        Explosive grenade = host.LoadScene(() =>
        {
            Explosive grenade = Grenade(Vector3.Zero, fuse: 3f);
            zones["near"] = Scene.Zone("near", new Vector3(2f, 0f, 0f));
            zones["two colliders"] = TwoColliderZone(new Vector3(0f, 0f, 5f));
            zones["behind cover"] = Scene.Zone("behind cover", new Vector3(-4f, 0f, 0f));
            Scene.Box("Cover", new Vector3(-2f, 0f, 0f), new Vector3(0.5f, 3f, 3f));
            // Fall-off leaves 100 * (1 - 9.95 / 10) = 0.5 here. That is below one point, so no hit
            // is delivered although the zone is within the radius.
            zones["under one point"] = Scene.Zone("under one point", new Vector3(0f, 0f, -9.95f));
            zones["off layer"] = Scene.Zone("off layer", new Vector3(0f, 3f, 0f), Layers.Default);
            zones["far"] = Scene.Zone("far", new Vector3(30f, 0f, 0f));
            zones["beyond fifty"] = Scene.Zone("beyond fifty", new Vector3(0f, 0f, 60f));
            return grenade;
        });

        host.Advance(2.9);
        Assert.All(zones.Values, z => Assert.Equal(0, z.Alerts));
        host.Advance(0.2);

        Assert.True(grenade.HasDetonated);
        // Damage falls linearly with distance: 100 * (1 - 2 / 10) = 80 here and 100 * (1 - 5 / 10)
        // = 50 for the next zone. The direction is the unnormalised offset from the blast to the
        // zone.
        Assert.Equal([(80f, new Vector3(2f, 0f, 0f))], Rounded(zones["near"]));
        Assert.Equal([(50f, new Vector3(0f, 0f, 5f))], Rounded(zones["two colliders"]));
        foreach (var name in new[] { "behind cover", "under one point", "off layer", "far", "beyond fifty" })
            Assert.Empty(zones[name].Hits);
        // Alerts reach further than damage and ignore both cover and layer, so zones that took no
        // hit are still alerted once.
        foreach (var name in new[] { "near", "two colliders", "behind cover", "under one point", "off layer", "far" })
            Assert.Equal(1, zones[name].Alerts);
        Assert.Equal(0, zones["beyond fifty"].Alerts);
    }

    [Fact]
    public void A_mine_set_off_by_something_moving_in_deals_its_whole_damage_within_one_and_a_half_times_its_radius()
    {
        using var host = new HeadlessHost();
        ZoneProbe inside = null!, outside = null!;
        Explosive explosive = host.LoadScene(() =>
        {
            // A fuse of zero does not go off by itself: the check after 0.2 seconds finds the
            // explosive intact while the stone is still falling towards the trigger.
            Explosive explosive = Grenade(Vector3.Zero, fuse: 0f);
            explosive.SceneObject.AddComponent<SphereCollider>().IsTrigger = true;
            explosive.SceneObject.AddComponent<Mine>().Radius = 2f;
            // With a mine radius of 2 the reach is 1.5 * 2 = 3 m, so 2.9 is inside and 3.3
            // outside. The full 100 at 2.9 m also shows that no fall-off applies, as the grenade
            // rule would give 71.
            inside = Scene.Zone("inside", new Vector3(2.9f, 0f, 0f));
            outside = Scene.Zone("outside", new Vector3(3.3f, 0f, 0f));
            var stone = new SceneObject("Stone");
            stone.Transform.Position = new Vector3(0f, 1.5f, 0f);
            stone.AddComponent<SphereCollider>().Radius = 0.1f;
            stone.AddComponent<Rigidbody>();
            return explosive;
        });
        host.Advance(0.2);
        Assert.False(explosive.HasDetonated);

        Assert.True(host.RunUntil(() => explosive.HasDetonated, 1));

        Assert.Equal([(100f, new Vector3(2.9f, 0f, 0f))], Rounded(inside));
        Assert.Empty(outside.Hits);
    }

    [Fact]
    public void A_thrown_grenade_flies_forwards_in_an_arc_and_goes_off_after_its_fuse()
    {
        using var host = new HeadlessHost();
        FirstPersonRig rig = host.LoadScene(() =>
        {
            Scene.Ground();
            FirstPersonRig rig = Scene.Rig();
            rig.Arsenal.Grenades!.Owned = true;
            rig.Arsenal.Grenades.Ammo = 2;
            return rig;
        });
        host.Step();

        rig.Input.grenadeHold = true;
        host.Step(30);
        var grenade = SceneObject.FindFirst<Explosive>()!;
        var thrownFrom = rig.Camera.Transform.Position;
        // This is the height after 30 frames, not the true top of the arc. Seeing the grenade drop
        // below it later, and finding it above the camera now, shows that it rose first.
        var peak = grenade.Transform.Position.Y;
        Assert.True(host.RunUntil(() => grenade.Transform.Position.Y < peak, 1));
        host.Advance(1.0);

        Assert.Equal(1, rig.Arsenal.Grenades!.Ammo);
        // The input has been held throughout, yet one grenade exists and one round is gone, so a
        // hold throws once.
        Assert.Single(SceneObject.FindAll<Explosive>());
        Assert.True(peak > thrownFrom.Y);
        Assert.InRange(grenade.Transform.Position.Z, 8f, 30f);
        Assert.Equal(0f, grenade.Transform.Position.X, 1);
        host.Advance(2.0);
        Assert.True(grenade.HasDetonated);
        Assert.True(grenade.IsDestroyed);
    }

    private static Explosive Grenade(Vector3 at, float fuse)
    {
        var obj = new SceneObject("Grenade");
        obj.Transform.Position = at;
        var explosive = obj.AddComponent<Explosive>();
        explosive.FuseSeconds = fuse;
        explosive.Radius = 10f;
        explosive.Damage = 100f;
        return explosive;
    }

    private static ZoneProbe TwoColliderZone(Vector3 at)
    {
        var character = new SceneObject("two colliders") { Layer = Layers.Npcs };
        character.Transform.Position = at;
        var zone = character.AddComponent<ZoneProbe>();
        // Both boxes belong to one ZoneProbe on the parent, so a blast that counted colliders
        // instead of zones would record two hits.
        Scene.Box("Head", at + new Vector3(0f, 0.3f, 0f), new Vector3(0.2f), character).SceneObject.Layer = Layers.Npcs;
        Scene.Box("Chest", at, new Vector3(0.2f), character).SceneObject.Layer = Layers.Npcs;
        return zone;
    }

    private static List<(float, Vector3)> Rounded(ZoneProbe zone) =>
        [.. zone.Hits.Select(h => (MathF.Round(h.Damage, 2), new Vector3(MathF.Round(h.Direction.X, 2), MathF.Round(h.Direction.Y, 2), MathF.Round(h.Direction.Z, 2))))];
}
