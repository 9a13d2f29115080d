/*
 * Checks what a shotgun pickup (slot 3) does when the player takes it: adds the weapon, tops up
 * its reserve, or refuses with the full sound. PickupYard sets up the player and the pickup, and
 * TakeAndListen performs one take and returns the sound heard. Tests then compare the arsenal, the
 * on-screen indicator and whether the pickup was destroyed. Whether the pickup is removed on use
 * matters throughout, since a rack that stays tops up nothing and changes what a later drop does.
 */
using Korval.Engine.Core;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Player;

public sealed class WeaponPickupTests
{
    // Each row: the owned weapon's reserve, its maximum, the pickup's removeOnUse and the weapon's
    // melee swing delay; then the reserve after the take, whether the pickup stays and what sounded.
    [Theory]
    [InlineData(50, 60, true, 0f, 60, false, PickupYard.Short)]
    [InlineData(20, 120, true, 0f, 50, false, PickupYard.Short)]
    [InlineData(60, 60, true, 0f, 60, true, PickupYard.Long)]
    [InlineData(50, 60, false, 0f, 50, true, PickupYard.Long)]
    [InlineData(50, 60, true, 0.5f, 50, true, PickupYard.Long)]
    public void Taking_an_owned_weapon_tops_up_its_reserve_by_a_magazine_or_plays_the_full_sound(
        int ammo, int maxAmmo, bool removeOnUse, float meleeDelay, int after, bool stays, string sound)
    {
        using var yard = PickupYard.Start(removeOnUse: removeOnUse);
        var shotgun = yard.Own(3, ammo);
        shotgun.MaxAmmo = maxAmmo;
        // With a magazine of 30, a reserve of 20 out of 120 becomes 50, while 50 out of 60 would
        // reach 80 and is capped at 60.
        shotgun.BulletsPerMag = 30;
        shotgun.MeleeSwingDelay = meleeDelay;
        // Confirms the indicator exists before the take, so that the zero count at the end proves
        // it was removed, even in the rows where the pickup stays.
        Assert.True(yard.Indicators.HasIndicator(yard.Pickup.Transform));

        var heard = yard.TakeAndListen();

        Assert.Equal(after, shotgun.Ammo);
        Assert.Equal(stays, !yard.Pickup.IsDestroyed);
        Assert.Equal(sound, heard);
        Assert.Equal(0, yard.Indicators.Count);
    }

    [Fact]
    public void A_weapon_not_owned_joins_the_loadout_is_drawn_and_the_pickup_goes_with_its_sound()
    {
        using var yard = PickupYard.Start();

        var heard = yard.TakeAndListen();

        Assert.Equal(PickupYard.Short, heard);
        Assert.True(yard.Pickup.IsDestroyed);
        Assert.True(yard.Arsenal.Weapons[3].Owned);
        Assert.False(yard.Arsenal.Weapons[3].DropWouldDuplicate);
        Assert.Equal(3, yard.Arsenal.CurrentIndex);
        Assert.Equal(2, yard.Arsenal.CountTowardLimit);
        Assert.Equal(0, yard.Indicators.Count);
    }

    [Fact]
    public void A_rack_stays_after_every_take_and_gives_its_weapon_only_while_the_player_has_none()
    {
        using var yard = PickupYard.Start(removeOnUse: false);
        var shotgun = yard.Arsenal.Weapons[3];

        var first = yard.TakeAndListen();
        Assert.True(shotgun.Owned);
        // True because the rack keeps its pickup; in the test above, where the pickup is
        // destroyed, the same flag is false.
        Assert.True(shotgun.DropWouldDuplicate);
        var reserve = shotgun.Ammo;
        var second = yard.TakeAndListen();
        Assert.Equal(reserve, shotgun.Ammo);
        // Dropping ends ownership, which is what lets the third take succeed where the second was
        // refused.
        yard.Arsenal.DropWeapon(3);
        var third = yard.TakeAndListen();

        Assert.Equal([PickupYard.Short, PickupYard.Long, PickupYard.Short], [first, second, third]);
        Assert.False(yard.Pickup.IsDestroyed);
        Assert.True(shotgun.Owned);
        // The rack's gun never left the rack, so dropping it threw no second one into the world.
        Assert.Null(SceneObject.Find(PickupYard.Thrown(3)));
    }

    [Theory]
    [InlineData(0.1, true)]
    [InlineData(0.5, false)]
    public void A_tap_of_the_pick_up_input_takes_the_weapon_and_a_longer_press_takes_nothing(double seconds, bool taken)
    {
        using var yard = PickupYard.Start();

        yard.Press(seconds);
        // Leaves time after the release for a take to finish, or for a wrongly accepted long press
        // to show itself.
        yard.Host.Step(30);

        Assert.Equal(taken, yard.Arsenal.Weapons[3].Owned);
        Assert.Equal(taken, yard.Pickup.IsDestroyed);
    }

    [Fact]
    public void A_pickup_for_a_weapon_the_kit_does_not_carry_gives_nothing_and_stays()
    {
        using var yard = PickupYard.Start(weaponNumber: 42);

        var heard = yard.TakeAndListen();

        Assert.Equal(PickupYard.Silence, heard);
        Assert.False(yard.Pickup.IsDestroyed);
        Assert.Equal(1, yard.Arsenal.CountTowardLimit);
    }
}
