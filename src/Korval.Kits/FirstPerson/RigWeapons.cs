/*
 * Assembles the weapon hierarchy under the camera in one pass. Build makes the root with its
 * Arsenal, has BuildGun fill the slots, then adds the grenade weapon, whose projectile template
 * comes from Grenade. Guns join the list in slot order, so a gun's index equals its WeaponNumber.
 * The guns share one flash material, so changing it recolours every muzzle flash.
 */
using System.Numerics;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;

namespace Korval.Kits.FirstPerson;

/// <summary>The weapon object of a <see cref="FirstPersonRig"/>: the weapon manager, its guns and grenades.</summary>
internal static class RigWeapons
{
    private const int MinimumSlots = 8;
    private static readonly Vector3 _hand = new(0.16f, -0.2f, 0.32f);

    public static SceneObject Build(SceneObject camera, RigArt art)
    {
        var weapons = new SceneObject("Weapons", camera);
        weapons.AddComponent<AudioSource>();
        var arsenal = weapons.AddComponent<Arsenal>();
        var flash = new Material { Color = new Color(1f, 0.9f, 0.55f), Lit = false };
        // Three guns in the art dress slots 0 to 2 and leave 3 to 7 with an empty WeaponArt; ten
        // guns make ten slots.
        for (var slot = 0; slot < Math.Max(MinimumSlots, art.Guns.Count); slot++)
            arsenal.Weapons.Add(BuildGun(weapons, slot, slot < art.Guns.Count ? art.Guns[slot] : new WeaponArt(), art.MuzzleFlashMesh, flash));
        // MinimumSlots guarantees this index even when the art lists no guns.
        var first = arsenal.Weapons[0];
        first.Owned = true;
        first.BulletsLeft = first.BulletsPerMag;
        first.Ammo = first.MaxAmmo;
        var grenades = new SceneObject("Grenades", weapons).AddComponent<GrenadeWeapon>();
        grenades.Projectile = Grenade(art);
        arsenal.Grenades = grenades;
        return weapons;
    }

    private static Gun BuildGun(SceneObject weapons, int slot, WeaponArt art, Mesh? flashMesh, Material flashMaterial)
    {
        var obj = new SceneObject($"Gun {slot}", weapons);
        var gun = obj.AddComponent<Gun>();
        gun.WeaponNumber = slot;
        gun.FireSound = art.FireSound;
        gun.ReloadSound = art.ReloadSound;
        gun.WorldItem = art.WorldItem;
        // Weapon.LateUpdate records this offset as the rest position on its first run, so it must
        // be set before then.
        var model = new SceneObject("View Model", obj) { Transform = { LocalPosition = _hand } };
        model.AddComponent<MeshRenderer>().Mesh = art.ViewModel;
        gun.ViewModel = model.Transform;
        // Parented to the model, so the flash follows its kick and sway.
        var muzzle = new SceneObject("Muzzle Flash", model) { Transform = { LocalPosition = art.Muzzle } };
        var renderer = muzzle.AddComponent<MeshRenderer>();
        renderer.Mesh = flashMesh;
        renderer.Material = flashMaterial;
        muzzle.SetActive(false);
        gun.MuzzleFlash = muzzle;
        return gun;
    }

    /// <summary>
    /// Mesh and sound may be null; collider, body and fuse are set regardless.
    /// </summary>
    private static SceneObject Grenade(RigArt art)
    {
        var grenade = SceneObject.CreateTemplate("Grenade");
        grenade.AddComponent<SphereCollider>().Radius = 0.05f;
        var body = grenade.AddComponent<Rigidbody>();
        body.Mass = 0.4f;
        body.AngularDrag = 1f;
        grenade.AddComponent<MeshRenderer>().Mesh = art.GrenadeMesh;
        var explosive = grenade.AddComponent<Explosive>();
        explosive.FuseSeconds = 3f;
        explosive.Sound = art.ExplosionSound;
        return grenade;
    }
}
