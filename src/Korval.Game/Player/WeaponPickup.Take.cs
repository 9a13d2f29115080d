using Korval.Kits.FirstPerson;
using Korval.Kits.Indicators;

namespace Korval.Game.Player;

public sealed partial class WeaponPickup
{
    /// <summary>
    /// Received with the message "PickUpItem": an owned weapon tops up its reserve by a magazine
    /// (or, when that adds nothing, the full sound plays and the pickup stays); a weapon not owned
    /// joins the loadout, giving one up first when the loadout is full, and is drawn. Either way
    /// the pickup's marker goes. A pickup whose weapon the kit does not carry gives nothing.
    /// </summary>
    public void PickUpItem()
    {
        var arsenal = FindArsenal();
        var weapon = weaponObj;
        if (arsenal is null || weapon is null) return;
        if (weapon.Owned) TopUp(weapon);
        else Give(arsenal, weapon);
        OffscreenIndicator.Instance?.RemoveIndicator(Transform);
    }

    private void TopUp(Weapon weapon)
    {
        // A rack and a melee weapon add nothing: the rack would be an endless reserve.
        if (weapon.Ammo < weapon.MaxAmmo && removeOnUse && weapon.MeleeSwingDelay == 0f)
        {
            weapon.Ammo = Math.Min(weapon.Ammo + weapon.BulletsPerMag, weapon.MaxAmmo);
            RemovePickup();
        }
        else PlayAtPickup(fullSound);
    }

    private void Give(Arsenal arsenal, Weapon weapon)
    {
        if (arsenal.CountTowardLimit == arsenal.WeaponLimit && weapon.CountsTowardLimit && !GiveUpOne(arsenal, weapon))
        {
            PlayAtPickup(fullSound);
            return;
        }
        weapon.Owned = true;
        // A rack's weapon stays in the world, so dropping it later must not make a second one.
        weapon.DropWouldDuplicate = !removeOnUse;
        arsenal.StartRoutine(arsenal.SelectWeapon(weapon.WeaponNumber));
        arsenal.Recount();
        RemovePickup();
    }

    /// <summary>
    /// Frees a place in a full loadout: the drawn weapon when it can be dropped, else the first
    /// owned droppable one. Taken from a rack, or for a weapon that must not be duplicated, the
    /// weapon simply leaves the loadout; otherwise it is thrown into the world. When nothing
    /// may be given up the loadout stays as it is and false says so: a weapon marked as not
    /// droppable is never taken from the player.
    /// </summary>
    private bool GiveUpOne(Arsenal arsenal, Weapon weapon)
    {
        var drawn = arsenal.DrawnWeapon!;
        if (drawn.Droppable)
        {
            if (removeOnUse && !weapon.DropWouldDuplicate && !drawn.DropWouldDuplicate) arsenal.DropWeapon(arsenal.CurrentIndex);
            else Leave(drawn);
            return true;
        }
        if (FirstDroppable(arsenal) is not { } slot) return false;
        if (removeOnUse && !weapon.DropWouldDuplicate) arsenal.DropWeapon(slot);
        else Leave(arsenal.Weapons[slot]);
        return true;
    }

    private static void Leave(Weapon weapon)
    {
        weapon.DropWouldDuplicate = false;
        weapon.Owned = false;
    }

    /// <summary>The first owned droppable slot from the drawn one upwards, wrapping round to the start of the list.</summary>
    private static int? FirstDroppable(Arsenal arsenal)
    {
        var weapons = arsenal.Weapons;
        for (var n = 0; n < weapons.Count; n++)
        {
            var i = (Math.Max(arsenal.CurrentIndex, 0) + n) % weapons.Count;
            if (weapons[i] is { Owned: true, Droppable: true }) return i;
        }
        return null;
    }
}
