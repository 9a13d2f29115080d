using System.Numerics;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// The player: the kit's rig with the game's input hub as its input record, the player's
/// settings on its camera, and the guns of
/// <see cref="GunSlots"/>, each leaving its dropped pickup on the ground when given up for another.
/// </summary>
internal static class PlayerObject
{
    // Where the guns are held in the camera's space: low and to the right, far enough out that
    // a long gun stays in the lower right corner and leaves the crosshair clear.
    private static readonly Vector3 _hand = new(0.2f, -0.22f, 0.55f);

    public static FirstPersonRig Build(GameplayArt art)
    {
        var rig = FirstPersonRig.Create<InputControl>(Vector3.Zero, art.Rig);
        rig.Head.SceneObject.AddComponent<PlayerViewSettings>();
        for (var slot = 0; slot < GunSlots.All.Count; slot++)
        {
            var gun = rig.Gun(slot);
            GunSlots.All[slot].Apply(gun);
            gun.ViewModel!.LocalPosition = _hand;
            // Loaded whether carried or not: the sidearm is carried from the start, and a gun
            // taken from the world comes ready to fire.
            (gun.BulletsLeft, gun.Ammo) = (gun.BulletsPerMag, gun.MaxAmmo);
            rig.Arsenal.Weapons[slot].WorldItem = WeaponPickups.Dropped(slot, art.Sounds);
        }
        return rig;
    }
}
