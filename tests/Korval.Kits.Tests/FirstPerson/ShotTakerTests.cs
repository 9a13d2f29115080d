/*
 * Checks the hook through which a shot taker can claim a bullet before the kit applies it. Range
 * sets up a rig, a one-metre zone and a ShotClaim that accepts or refuses, and assigns the claim
 * to the arsenal before any shot is fired. A test then holds fire for one frame and compares what
 * the claim was offered with what the zone received.
 */
using System.Numerics;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

public sealed class ShotTakerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bullet_that_hits_is_offered_to_the_shot_taker_and_one_taken_is_left_to_it_entirely(bool takes)
    {
        using var host = new HeadlessHost();
        var (rig, zone, taker) = Range(host, takes, zoneAhead: true);

        rig.Input.fireHold = true;
        host.Step();

        var gun = rig.Gun(0);
        var shot = Assert.Single(taker.Offered);
        Assert.Same(gun, shot.Gun);
        Assert.Same(zone.GetComponent<BoxCollider>(), shot.Hit.Collider);
        // The zone is centred at Z = 10 and is 1 m deep, so its near face is at 9.5.
        Assert.Equal(9.5f, shot.Hit.Point.Z, 3);
        Assert.Equal(Vector3.UnitZ, shot.Direction);
        // The rig's guns hold their muzzle at the hand, low and right of the eye.
        Assert.InRange(Vector3.Distance(new Vector3(0.16f, 1.4f, 0.32f), shot.Muzzle), 0f, 0.02f);
        // The round is spent whether or not the shot is taken; taking it only keeps the hit and
        // the alert from the zone.
        Assert.Equal(29, gun.BulletsLeft);
        Assert.Equal(takes ? 0 : 1, zone.Hits.Count);
        Assert.Equal(takes ? 0 : 1, zone.Alerts);
    }

    [Fact]
    public void A_bullet_that_hits_nothing_is_not_offered()
    {
        using var host = new HeadlessHost();
        var (rig, _, taker) = Range(host, takes: true, zoneAhead: false);

        rig.Input.fireHold = true;
        host.Step();

        Assert.Equal(29, rig.Gun(0).BulletsLeft);
        Assert.Empty(taker.Offered);
    }

    // A straight-shooting rig at the origin facing +Z and a one-metre zone either 10 m ahead or off to the side.
    private static (FirstPersonRig Rig, ZoneProbe Zone, ShotClaim Taker) Range(HeadlessHost host, bool takes, bool zoneAhead)
    {
        FirstPersonRig rig = null!;
        ZoneProbe zone = host.LoadScene(() =>
        {
            rig = Scene.Rig();
            // At X = 30 the zone is far from the line of fire along +Z, so the bullet meets
            // nothing.
            ZoneProbe zone = Scene.Zone("Zone", new Vector3(zoneAhead ? 0f : 30f, 1.6f, 10f), size: 1f);
            return zone;
        });
        var taker = new ShotClaim(takes);
        rig.Arsenal.ShotTaker = taker;
        host.Step();
        return (rig, zone, taker);
    }
}
