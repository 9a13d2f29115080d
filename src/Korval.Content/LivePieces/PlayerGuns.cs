using Korval.Content.Art;
using Korval.Content.Sound;
using Korval.Kits.FirstPerson;

namespace Korval.Content.LivePieces;

/// <summary>
/// The player's weapon list as the game numbers it: which gun sits in which slot (the store
/// grants the shotgun as slot 3, the MP5 as 4, the AK47 as 5, the M4 as 6 and the sniper rifle
/// as 7), how each handles, and the rig art that dresses them, dropped guns included.
/// </summary>
public static class PlayerGuns
{
    /// <summary>The guns in slot order.</summary>
    public static IReadOnlyList<GunSpec> Slots { get; } =
    [
        new("pistol", "Pistol", 30f, 0.25f, false, 12, 60, 1, 1f, 45f, WeaponSounds.Pistol),
        new("knife", "Knife", 60f, 0.5f, false, 1, 999, 1, 0f, 60f, WeaponSounds.KnifeSwish),
        new("launcher", "Launcher", 150f, 1.2f, false, 1, 6, 1, 0.5f, 40f, WeaponSounds.Shotgun),
        new("shotgun", "Shotgun", 18f, 0.8f, false, 8, 32, 8, 5f, 45f, WeaponSounds.Shotgun),
        new("smg", "MP5", 22f, 0.07f, true, 30, 150, 1, 2f, 40f, WeaponSounds.Smg),
        new("rifle_b", "AK47", 38f, 0.11f, true, 30, 120, 1, 1.6f, 35f, WeaponSounds.Rifle),
        new("rifle_a", "M4 Rifle", 34f, 0.09f, true, 30, 120, 1, 1.2f, 35f, WeaponSounds.Rifle),
        new("sniper", "Sniper Rifle", 120f, 1.2f, false, 5, 20, 1, 3f, 12f, WeaponSounds.Sniper),
    ];

    /// <summary>The slot of the gun drawn as <paramref name="art"/>; -1 for none.</summary>
    public static int SlotOf(string art)
    {
        for (var slot = 0; slot < Slots.Count; slot++)
            if (Slots[slot].Art == art) return slot;
        return -1;
    }

    /// <summary>View models, muzzles, sounds and dropped pickups for every slot, and the grenade's look and blast.</summary>
    public static RigArt Art()
    {
        var reload = WeaponSounds.Reload();
        return new RigArt
        {
            Guns = [.. Slots.Select((gun, slot) => new WeaponArt(
                Weapons.ViewModel(gun.Art), Weapons.Muzzle(gun.Art), gun.Sound(), reload, WeaponPickups.Dropped(slot)))],
            GrenadeMesh = Weapons.Grenade(),
            ExplosionSound = ImpactSounds.Explosion(),
            MuzzleFlashMesh = Blasts.FlashMesh(),
            BulletHoleMesh = Blasts.HoleMesh(),
            SparkMesh = Blasts.SparkMesh(),
            ImpactSound = ImpactSounds.ImpactDirt(),
        };
    }

    /// <summary>
    /// Tunes every gun of <paramref name="arsenal"/> by its slot's numbers and loads it, owned or
    /// not, so a gun taken from the world comes ready to fire; the knife swings rather than shoots.
    /// </summary>
    public static void Tune(Arsenal arsenal)
    {
        for (var slot = 0; slot < Slots.Count && slot < arsenal.Weapons.Count; slot++)
        {
            if (arsenal.Weapons[slot] is not Gun gun) continue;
            var spec = Slots[slot];
            gun.Damage = spec.Damage;
            gun.FireInterval = spec.Interval;
            gun.Automatic = spec.Automatic;
            gun.BulletsPerMag = spec.Magazine;
            gun.MaxAmmo = spec.Reserve;
            gun.Pellets = spec.Pellets;
            gun.Spread = spec.Spread;
            gun.ZoomFieldOfView = spec.ZoomFieldOfView;
            gun.BulletsLeft = spec.Magazine;
            gun.Ammo = spec.Reserve;
        }
        var knife = arsenal.Weapons[SlotOf("knife")];
        knife.MeleeSwingDelay = 0.2f;
        ((Gun)knife).Range = 1.6f;
    }
}
