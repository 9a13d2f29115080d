using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Scenes;
using Korval.Content.Sound;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Game.Player;

namespace Korval.Content.LivePieces;

/// <summary>
/// Weapons the player can take: one lying in the world, a rack that never runs out, and the
/// gun thrown out when the player drops one. Each is tagged "Usable" with a box around the gun
/// for the crosshair to find, and names itself after its slot's gun.
/// </summary>
public static class WeaponPickups
{
    private const string UsableTag = "Usable";

    // The gun lies on its side, a little above what it rests on, so it reads from a distance.
    private static readonly Quaternion _lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    // On a rack the muzzle points up and the gun shows its side.
    private static readonly Quaternion _upright = Quaternion.Concatenate(
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f));

    /// <summary>The gun of <paramref name="slot"/> lying at <paramref name="position"/>, gone once taken.</summary>
    public static WeaponPickup Place(int slot, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var obj = Scenes.Place.Object($"Pickup {PlayerGuns.Slots[slot].Name}", position, rotation, parent);
        Dress(obj, slot, Vector3.UnitY * 0.06f, _lying);
        return obj.GetComponent<WeaponPickup>()!;
    }

    /// <summary>A stand holding the gun of <paramref name="slot"/> upright, which gives it whenever the player has none.</summary>
    public static WeaponPickup Rack(int slot, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var rack = Scenes.Place.Mesh($"Rack {PlayerGuns.Slots[slot].Name}", RackMesh(), position, rotation, parent);
        var frame = rack.AddComponent<BoxCollider>();
        frame.Center = new Vector3(0f, 0.8f, -0.12f);
        frame.Size = new Vector3(0.9f, 1.6f, 0.1f);
        var gun = Scenes.Place.Object("Gun", new Vector3(0f, 0.95f, 0.02f), _upright, rack);
        var pickup = Dress(gun, slot, Vector3.Zero, Quaternion.Identity);
        pickup.removeOnUse = false;
        return pickup;
    }

    /// <summary>The template of the gun of <paramref name="slot"/> thrown out when the player drops it: it falls and can be taken back.</summary>
    public static SceneObject Dropped(int slot)
    {
        var obj = SceneObject.CreateTemplate($"Dropped {PlayerGuns.Slots[slot].Name}");
        Dress(obj, slot, Vector3.Zero, _lying);
        obj.AddComponent<Rigidbody>().Mass = 3f;
        return obj;
    }

    private static WeaponPickup Dress(SceneObject obj, int slot, Vector3 offset, Quaternion turn)
    {
        var spec = PlayerGuns.Slots[slot];
        obj.Tag = UsableTag;
        var mesh = Weapons.ViewModel(spec.Art);
        Scenes.Place.Mesh("Model", mesh, offset, turn, obj);
        var bounds = mesh.Bounds;
        var box = obj.AddComponent<BoxCollider>();
        box.Center = offset + Vector3.Transform(bounds.Center, turn);
        // A little larger than the gun, so a thin barrel is not hard to aim at.
        box.Size = Vector3.Abs(Vector3.Transform(bounds.Size, turn)) + new Vector3(0.12f);
        var pickup = obj.AddComponent<WeaponPickup>();
        pickup.weaponNumber = slot;
        pickup.NameOfItem = spec.Name;
        pickup.pickupSound = UiSounds.Pickup();
        pickup.fullSound = WeaponSounds.FullAmmoBuzz();
        return pickup;
    }

    private static Mesh RackMesh()
    {
        // A board on two legs with a shelf the butt rests on and a hook near the top.
        var b = new MeshBuilder();
        b.Box(new(0f, 0.03f, -0.05f), new(0.9f, 0.06f, 0.45f), Palette.DarkWood);
        b.Box(new(0f, 0.85f, -0.12f), new(0.8f, 1.5f, 0.05f), Palette.Wood);
        b.Box(new(0f, 0.6f, 0.0f), new(0.5f, 0.06f, 0.2f), Palette.DarkWood);
        b.Box(new(0f, 1.45f, -0.02f), new(0.3f, 0.05f, 0.15f), Palette.DarkWood);
        foreach (var x in (ReadOnlySpan<float>)[-0.42f, 0.42f])
            b.Box(new(x, 0.85f, -0.1f), new(0.07f, 1.7f, 0.09f), Palette.DarkWood);
        return b.Build("weapon_rack");
    }
}
