using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Sound;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Kits.FirstPerson;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// The supplies lying in a level: a first-aid kit and ammunition cases for one of the player's
/// guns. Each is tagged "Usable" with a box a little larger than itself for the crosshair to
/// find, and is taken with the use button; it stays where it is while the player has no use
/// for it (full health, a full reserve, or not carrying the gun it feeds).
/// </summary>
internal static class SupplyPickups
{
    /// <summary>Hit points a first-aid kit gives back.</summary>
    public const float MedkitHealth = 35f;

    /// <summary>Magazines of its gun an ammunition case holds.</summary>
    public const int MagazinesPerCase = 2;

    public static HealthPickup Medkit(SoundLibrary sounds, SceneObject parent)
    {
        var kit = Dress(Pickups.HealthPack(), "Medkit", parent).AddComponent<HealthPickup>();
        (kit.ItemName, kit.Amount, kit.PickupSound) = ("First aid", MedkitHealth, sounds.Pickup);
        return kit;
    }

    /// <summary>A case of rounds for the gun of <paramref name="slot"/>.</summary>
    public static AmmoPickup Ammo(int slot, SoundLibrary sounds, SceneObject parent)
    {
        var gun = GunSlots.All[slot];
        var box = Dress(Pickups.AmmoBox(), $"Ammo {gun.Art}", parent).AddComponent<AmmoPickup>();
        (box.ItemName, box.WeaponNumber, box.Amount, box.PickupSound) = ($"{WeaponPickups.NameOf(slot)} ammo", slot, MagazinesPerCase * gun.Magazine, sounds.Pickup);
        return box;
    }

    private static SceneObject Dress(Engine.Rendering.Mesh mesh, string name, SceneObject parent)
    {
        var obj = Place.Mesh(name, mesh, Vector3.Zero, parent: parent);
        obj.Tag = IUsableItem.Tag;
        var box = obj.AddComponent<BoxCollider>();
        box.Center = mesh.Bounds.Center;
        // Low enough to step over; the crosshair's ray meets only solid boxes.
        box.Size = mesh.Bounds.Size + new Vector3(0.15f, 0.05f, 0.15f);
        return obj;
    }
}
