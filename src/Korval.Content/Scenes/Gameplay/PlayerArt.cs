using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Sound;
using Korval.Engine.Rendering;
using Korval.Kits.FirstPerson;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>What the player's rig is drawn and heard with: the guns of <see cref="GunSlots"/>, grenades, flashes, holes and sparks.</summary>
internal static class PlayerArt
{
    public static RigArt Create(SoundLibrary sounds) => new()
    {
        Guns = [.. GunSlots.All.Select(slot => new WeaponArt(
            Weapons.ViewModel(slot.Art), Weapons.Muzzle(slot.Art), GunSlots.FireSound(sounds, slot), sounds.Reload))],
        GrenadeMesh = Weapons.Grenade(),
        ExplosionSound = sounds.Explosion,
        MuzzleFlashMesh = Flash(),
        BulletHoleMesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.07f, 0.07f, 0.004f), Palette.Rubber).Build("bullet hole"),
        SparkMesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.03f, 0.03f, 0.03f), Palette.MarkerYellow).Build("spark"),
        ImpactSound = sounds.ImpactDirt,
        BulletTimeEnterSound = sounds.BulletTimeEnter,
        BulletTimeExitSound = sounds.BulletTimeExit,
    };

    // Three crossed blades read as a flash from any angle at a glance.
    private static Mesh Flash()
    {
        var b = new MeshBuilder();
        var flame = Color.FromHex(0xFFD27A);
        for (var i = 0; i < 3; i++)
            using (b.Push(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 3f)))
                b.Box(new Vector3(0f, 0f, 0.05f), new Vector3(0.12f, 0.02f, 0.1f), flame);
        return b.Build("muzzle flash");
    }
}
