using System.Globalization;
using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Scenes.Menus;
using Korval.Content.Sound;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// Weapons the player can take: one lying in the world, a rack that never runs out, and the gun
/// thrown out when the player gives one up. Each is tagged "Usable" with a box a little larger
/// than the gun for the crosshair to find, gives the slot of <see cref="GunSlots"/> it shows,
/// and sounds with the library's pick-up chime and full-ammunition buzz.
/// </summary>
internal static class WeaponPickups
{
    // The gun lies on its side, a little above what it rests on, so it reads from a distance.
    private static readonly Quaternion _lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    // On a rack the muzzle points up and the gun shows its side.
    private static readonly Quaternion _upright = Quaternion.Concatenate(
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f));

    /// <summary>The name the pick-up panel gives the gun of <paramref name="slot"/>: its store title, else its own.</summary>
    public static string NameOf(int slot)
    {
        var art = GunSlots.All[slot].Art;
        var title = Array.Find(StoreCatalogue.Items, item => item.Slot == art).Title;
        return title ?? CultureInfo.InvariantCulture.TextInfo.ToTitleCase(art);
    }

    /// <summary>The gun of <paramref name="slot"/> lying at <paramref name="position"/>, gone once taken.</summary>
    public static WeaponPickup Place(int slot, Vector3 position, Quaternion rotation, SoundLibrary sounds, SceneObject? parent = null)
    {
        var obj = Content.Place.Object($"Pickup {NameOf(slot)}", position, rotation, parent);
        // A gun on the ground turns slowly, so a player spots it as something to take.
        obj.AddComponent<Game.Player.Rotate>();
        return Dress(obj, slot, new Vector3(0f, 0.06f, 0f), _lying, sounds);
    }

    /// <summary>A stand holding the gun of <paramref name="slot"/> upright at chest height; it gives the gun whenever the player has none.</summary>
    public static WeaponPickup Rack(int slot, Vector3 position, Quaternion rotation, SoundLibrary sounds, SceneObject? parent = null)
    {
        var rack = Content.Place.Mesh($"Rack {NameOf(slot)}", RackMesh(), position, rotation, parent);
        var frame = rack.AddComponent<BoxCollider>();
        frame.Center = new Vector3(0f, 0.8f, -0.12f);
        frame.Size = new Vector3(0.9f, 1.6f, 0.1f);
        var gun = Content.Place.Object("Gun", new Vector3(0f, 0.95f, 0.02f), _upright, rack);
        var pickup = Dress(gun, slot, Vector3.Zero, Quaternion.Identity, sounds);
        pickup.removeOnUse = false;
        return pickup;
    }

    /// <summary>The template of the gun of <paramref name="slot"/> thrown out when the player gives it up: it falls, and can be taken back.</summary>
    public static SceneObject Dropped(int slot, SoundLibrary sounds)
    {
        var obj = SceneObject.CreateTemplate($"Dropped {NameOf(slot)}");
        Dress(obj, slot, Vector3.Zero, _lying, sounds);
        obj.AddComponent<Rigidbody>().Mass = 3f;
        return obj;
    }

    private static WeaponPickup Dress(SceneObject obj, int slot, Vector3 offset, Quaternion turn, SoundLibrary sounds)
    {
        obj.Tag = IUsableItem.Tag;
        var mesh = Weapons.ViewModel(GunSlots.All[slot].Art);
        Content.Place.Mesh("Model", mesh, offset, turn, obj);
        var box = obj.AddComponent<BoxCollider>();
        box.Center = offset + Vector3.Transform(mesh.Bounds.Center, turn);
        // A little larger than the gun, so a thin barrel is not hard to aim at.
        box.Size = Vector3.Abs(Vector3.Transform(mesh.Bounds.Size, turn)) + new Vector3(0.12f);
        var pickup = obj.AddComponent<WeaponPickup>();
        pickup.weaponNumber = slot;
        pickup.NameOfItem = NameOf(slot);
        pickup.pickupSound = sounds.Pickup;
        pickup.fullSound = sounds.FullAmmoBuzz;
        return pickup;
    }

    // A board on two legs with a shelf the butt rests on and a hook near the top.
    private static Mesh RackMesh()
    {
        var b = new MeshBuilder();
        b.Box(new(0f, 0.03f, -0.05f), new(0.9f, 0.06f, 0.45f), Palette.DarkWood);
        b.Box(new(0f, 0.85f, -0.12f), new(0.8f, 1.5f, 0.05f), Palette.Wood);
        b.Box(new(0f, 0.6f, 0f), new(0.5f, 0.06f, 0.2f), Palette.DarkWood);
        b.Box(new(0f, 1.45f, -0.02f), new(0.3f, 0.05f, 0.15f), Palette.DarkWood);
        foreach (var x in (ReadOnlySpan<float>)[-0.42f, 0.42f])
            b.Box(new(x, 0.85f, -0.1f), new(0.07f, 1.7f, 0.09f), Palette.DarkWood);
        return b.Build("weapon_rack");
    }
}
