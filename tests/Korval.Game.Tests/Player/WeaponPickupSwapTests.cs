using Korval.Engine.Core;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Player;

public sealed class WeaponPickupSwapTests
{
    // Each row, with the loadout at its limit and the shotgun (slot 3) on offer: the limit, the
    // slots owned, the drawn slot, the slots that cannot be dropped and whether the pickup goes
    // when taken; then the slot given up (-1: the take is refused), whether that weapon was
    // thrown into the world, and what sounded.
    [Theory]
    [InlineData(2, new[] { 0, 1 }, 0, new int[0], true, 0, true, PickupYard.Short)]
    [InlineData(2, new[] { 0, 1 }, 0, new int[0], false, 0, false, PickupYard.Short)]
    [InlineData(3, new[] { 0, 1, 2 }, 0, new[] { 0 }, true, 1, true, PickupYard.Short)]
    [InlineData(4, new[] { 0, 1, 2, 4 }, 2, new[] { 2 }, true, 4, true, PickupYard.Short)]
    [InlineData(3, new[] { 0, 1, 2 }, 2, new[] { 2 }, true, 0, true, PickupYard.Short)]
    [InlineData(2, new[] { 0, 1 }, 0, new[] { 0, 1 }, true, -1, false, PickupYard.Long)]
    public void A_full_loadout_gives_one_weapon_up_for_the_new_one_and_keeps_the_count_at_the_limit(
        int limit, int[] owned, int drawn, int[] kept, bool removeOnUse, int gaveUp, bool thrown, string sound)
    {
        using var yard = PickupYard.Start(removeOnUse: removeOnUse, dress: rig =>
        {
            foreach (var slot in owned) rig.Arsenal.Weapons[slot].Owned = true;
            foreach (var slot in kept) rig.Arsenal.Weapons[slot].Droppable = false;
            rig.Arsenal.CurrentIndex = drawn;
            rig.Arsenal.WeaponLimit = limit;
        });
        var weapons = yard.Arsenal.Weapons;

        var heard = yard.TakeAndListen();
        yard.Host.Advance(1);

        var taken = gaveUp >= 0;
        Assert.Equal(sound, heard);
        Assert.Equal(taken, weapons[3].Owned);
        Assert.Equal(taken ? 3 : drawn, yard.Arsenal.CurrentIndex);
        Assert.Equal(owned.Where(s => s != gaveUp), owned.Where(s => weapons[s].Owned));
        Assert.Equal(thrown, taken && SceneObject.Find(PickupYard.Thrown(gaveUp)) is not null);
        Assert.Equal(limit, yard.Arsenal.CountTowardLimit);
        Assert.Equal(taken && removeOnUse, yard.Pickup.IsDestroyed);
    }
}
