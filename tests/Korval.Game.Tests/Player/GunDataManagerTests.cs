/*
 * Checks what the loadout grants the player: guns and grenades bought in the store, which arrive
 * after 3 seconds, and the weapon of a sniper level, which arrives a second after its request.
 * PlayRun.Start takes a callback that fills the saved preferences, and the tests then advance the
 * host to either side of the due moment. The results are read from the arsenal's slots and from
 * the loadout's button, icon and text objects.
 */
using Korval.Engine.Preferences;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Player;

public sealed class GunDataManagerTests
{
    [Fact]
    public void Bought_guns_join_at_3_seconds_with_a_full_reserve_and_an_empty_magazine_and_are_not_drawn()
    {
        using var run = PlayRun.Start(saved: p => p.SetInt(SavedKeys.AK47, 1));
        var ak = run.Scene.Rig.Arsenal.Weapons[5];

        // 2.9 s and then 0.2 s more put the two readings at 2.9 s and 3.1 s, on either side of the
        // 3 s delay.
        run.Host.Advance(2.9);
        var early = ak.Owned;
        run.Host.Advance(0.2);

        Assert.False(early);
        Assert.True(ak.Owned);
        Assert.Equal((0, ak.MaxAmmo), (ak.BulletsLeft, ak.Ammo));
        // Slot 0 is still the drawn weapon, so owning slot 5 doesn't switch to it.
        Assert.Equal(0, run.Scene.Rig.Arsenal.CurrentIndex);
        Assert.False(run.Scene.Loadout.GrenadeBtnObj!.ActiveSelf);
    }

    // Each row: the flags bought, then the slots owned once the loadout has run.
    [Theory]
    [InlineData(new[] { "MP5" }, new[] { 0, 4 })]
    [InlineData(new[] { "Shotgun", "M4Rifle", "SniperRifle" }, new[] { 0, 3, 6, 7 })]
    [InlineData(new[] { "UnlockAllGuns", "MP5" }, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(new string[0], new[] { 0 })]
    public void The_store_flags_grant_their_slots(string[] bought, int[] owned)
    {
        using var run = PlayRun.Start(saved: p => Buy(p, bought));

        run.Host.Advance(3.1);

        var weapons = run.Scene.Rig.Arsenal.Weapons;
        // Slot 0 is owned with no flag at all. UnlockAllGuns grants slots 0 to 7, and a further
        // flag beside it changes nothing.
        Assert.Equal(owned, Enumerable.Range(0, weapons.Count).Where(i => weapons[i].Owned));
    }

    [Fact]
    public void A_flag_other_than_1_grants_nothing()
    {
        // The flag has to equal 1. A test for "not zero" would let this 2 grant slot 4.
        using var run = PlayRun.Start(saved: p => p.SetInt(SavedKeys.MP5, 2));

        run.Host.Advance(3.1);

        Assert.False(run.Scene.Rig.Arsenal.Weapons[4].Owned);
    }

    [Fact]
    public void Bought_grenades_come_full_show_the_button_and_their_count()
    {
        using var run = PlayRun.Start(saved: p => p.SetInt(SavedKeys.Grenades, 1));
        var grenades = run.Scene.Rig.Arsenal.Grenades!;

        run.Host.Advance(3.1);

        Assert.True(grenades.Owned);
        Assert.True(run.Scene.Loadout.GrenadeBtnObj!.ActiveSelf);
        Assert.Equal(grenades.MaxAmmo.ToString(), run.Scene.Loadout.grenadesTxt!.Content);
    }

    [Fact]
    public void A_sniper_level_hands_out_slot_7_with_the_bindings_bullets_a_second_later_and_draws_it()
    {
        using var run = PlayRun.Start(level: 1, saved: p => p.SetInt(SavedKeys.TotalLevels, 2));
        var rifle = run.Scene.Rig.Arsenal.Weapons[7];

        run.Host.Advance(0.9);
        var early = rifle.Owned;
        run.Host.Advance(0.2);
        // Read at 1.1 s, before the further second in which the rifle is drawn, so the ammunition
        // is compared as it was handed out: an empty magazine and the whole amount in reserve.
        var handed = (rifle.Owned, rifle.BulletsLeft, rifle.Ammo);
        run.Host.Advance(1);

        Assert.False(early);
        Assert.Equal((true, 0, PlayScene.SniperBullets), handed);
        Assert.Equal(7, run.Scene.Rig.Arsenal.CurrentIndex);
        Assert.Same(run.Scene.Loadout.GunIcons[7], run.Scene.Loadout.GunImage!.Sprite);
    }

    [Fact]
    public void A_later_request_within_the_second_replaces_the_earlier_one()
    {
        using var run = PlayRun.Start(level: 1, saved: p => p.SetInt(SavedKeys.TotalLevels, 2));
        run.Host.Step();

        // The level's own request for slot 7 is still waiting at this point. This one takes its
        // place, so slot 7 must stay unowned even after its second is up.
        run.Scene.Loadout.setWeapon(6, 9);
        run.Host.Advance(1.1);

        Assert.True(run.Scene.Rig.Arsenal.Weapons[6].Owned);
        Assert.Equal(9, run.Scene.Rig.Arsenal.Weapons[6].Ammo);
        Assert.False(run.Scene.Rig.Arsenal.Weapons[7].Owned);
    }

    // The counter follows the magazine and the reserve at once: a reload or a pick-up shows
    // without waiting for the next shot.
    [Theory]
    [InlineData(20, 10, "20/10")]
    [InlineData(30, 200, "30/200")]
    [InlineData(0, 0, "0/0")]
    public void The_ammunition_counter_shows_the_magazine_over_the_reserve_whenever_either_changes(int magazine, int reserve, string shown)
    {
        using var run = PlayRun.Start();
        var gun = run.Scene.Rig.Gun(0);

        (gun.BulletsLeft, gun.Ammo) = (magazine, reserve);
        // The counter text is compared after one frame in which no shot is fired, so the changed
        // numbers alone must bring it up to date.
        run.Host.Step();

        Assert.Equal(shown, run.Scene.Loadout.GunBullets!.Content);
    }

    private static void Buy(IPreferenceStore prefs, string[] keys)
    {
        foreach (var key in keys) prefs.SetInt(key, 1);
    }
}
