/*
 * Checks firing rate, reloading and drawing a gun by comparing BulletsLeft, the rounds in the
 * magazine, with Ammo, the reserve. Armed builds the rig and loads the first gun with chosen
 * counts, and the tests then steer it through the input record or the arsenal. EmptyTheMagazine
 * leaves the trigger released, so the waits that follow measure reloading alone.
 */
using Korval.Engine.Hosting;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

public sealed class GunTests
{
    [Theory]
    [InlineData(0.1f, true, 10)]
    [InlineData(0.25f, true, 4)]
    [InlineData(0.1f, false, 1)]
    public void A_held_trigger_fires_at_the_guns_fire_rate(float interval, bool automatic, int shots)
    {
        using var host = new HeadlessHost();
        var (rig, gun) = Armed(host, magazine: 30, reserve: 0);
        gun.FireInterval = interval;
        gun.Automatic = automatic;

        rig.Input.fireHold = true;
        // Sixty frames make one second, so intervals of 0.1 and 0.25 give 10 and 4 shots. A gun
        // that is not automatic fires once however long the trigger is held.
        host.Step(60);

        Assert.Equal(30 - shots, gun.BulletsLeft);
    }

    [Fact]
    public void An_emptied_magazine_reloads_from_the_reserve_after_the_reload_time()
    {
        using var host = new HeadlessHost();
        var (rig, gun) = Armed(host, magazine: 5, reserve: 7);
        gun.BulletsPerMag = 5;
        gun.ReloadTime = 1f;

        EmptyTheMagazine(host, rig, gun);
        host.Advance(0.9);
        Assert.True(gun.IsReloading);
        Assert.Equal((0, 7), (gun.BulletsLeft, gun.Ammo));
        host.Advance(0.15);
        Assert.False(gun.IsReloading);
        Assert.Equal((5, 2), (gun.BulletsLeft, gun.Ammo));

        EmptyTheMagazine(host, rig, gun);
        host.Advance(1.05);
        // Only two rounds were left in the reserve, so the magazine is filled partly: 7 - 5 = 2,
        // then 2 - 2 = 0.
        Assert.Equal((2, 0), (gun.BulletsLeft, gun.Ammo));

        EmptyTheMagazine(host, rig, gun);
        host.Advance(1.5);
        // With nothing in reserve an empty gun must not start a reload that could never fill it.
        Assert.False(gun.IsReloading);
        Assert.Equal((0, 0), (gun.BulletsLeft, gun.Ammo));
    }

    [Theory]
    [InlineData(2, 30, 5, 27, true)]
    [InlineData(2, 30, 5, 27, false)]
    [InlineData(1, 3, 4, 0, true)]
    [InlineData(5, 10, 5, 10, true)]
    [InlineData(3, 0, 3, 0, false)]
    public void A_reload_fills_the_magazine_with_what_the_reserve_has(int magazine, int reserve, int magazineAfter, int reserveAfter, bool fromRecord)
    {
        using var host = new HeadlessHost();
        var (rig, gun) = Armed(host, magazine, reserve);
        gun.BulletsPerMag = 5;
        gun.ReloadTime = 0.5f;

        if (fromRecord) rig.Input.reloadPress = true;
        else rig.Arsenal.RequestReload();
        host.Advance(0.6);

        Assert.Equal((magazineAfter, reserveAfter), (gun.BulletsLeft, gun.Ammo));
    }

    [Fact]
    public void A_granted_gun_with_an_empty_magazine_reloads_once_drawn_before_it_fires()
    {
        using var host = new HeadlessHost();
        var (rig, _) = Armed(host, magazine: 30, reserve: 0);
        var granted = rig.Gun(4);
        granted.Owned = true;
        granted.Ammo = 60;
        granted.ReloadTime = 1f;
        rig.Input.selectNextPress = true;
        Assert.True(host.RunUntil(() => !rig.Arsenal.IsSwitching && rig.Arsenal.CurrentIndex == 4, 2));

        rig.Input.fireHold = true;
        host.Advance(0.5);
        // Holding the trigger neither fires nor interrupts the reload, and the reserve is not
        // charged until the reload completes.
        Assert.Equal((0, 60), (granted.BulletsLeft, granted.Ammo));
        host.Advance(0.6);

        Assert.Equal(60 - 30, granted.Ammo);
        // The trigger is still held when the 30 rounds arrive, so a few may be fired in the
        // remaining time; the range allows one to five.
        Assert.InRange(granted.BulletsLeft, 25, 29);
    }

    private static void EmptyTheMagazine(HeadlessHost host, FirstPersonRig rig, Gun gun)
    {
        rig.Input.fireHold = true;
        Assert.True(host.RunUntil(() => gun.BulletsLeft == 0, 1));
        rig.Input.fireHold = false;
    }

    internal static (FirstPersonRig Rig, Gun Gun) Armed(HeadlessHost host, int magazine, int reserve)
    {
        FirstPersonRig rig = host.LoadScene(() =>
        {
            Scene.Ground();
            FirstPersonRig rig = Scene.Rig();
            return rig;
        });
        // The counts are set after this first step, so they replace whatever the gun holds once
        // the scene has started.
        host.Step();
        var gun = rig.Gun(0);
        gun.BulletsLeft = magazine;
        gun.Ammo = reserve;
        return (rig, gun);
    }
}
