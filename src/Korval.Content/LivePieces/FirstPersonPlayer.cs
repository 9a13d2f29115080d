using System.Numerics;
using Korval.Engine.Core;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;

namespace Korval.Content.LivePieces;

/// <summary>The player on foot: the kit's rig with the game's input hub, dressed and tuned gun by gun.</summary>
public static class FirstPersonPlayer
{
    /// <summary>Grenades the player starts with when given any.</summary>
    public const int Grenades = 5;

    /// <summary>
    /// A player standing at <paramref name="position"/> facing <paramref name="yaw"/> degrees,
    /// carrying the pistol (slot 0), the slots in <paramref name="owned"/> loaded and full, the
    /// last of them drawn, and grenades that burst in a fireball.
    /// </summary>
    public static FirstPersonRig Create(Vector3 position, float yaw, params int[] owned)
    {
        var rig = FirstPersonRig.Create<InputControl>(position, PlayerGuns.Art());
        rig.Player.Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
        var arsenal = rig.Arsenal;
        PlayerGuns.Tune(arsenal);
        foreach (var slot in owned) arsenal.Weapons[slot].Owned = true;
        arsenal.CurrentIndex = owned.Length > 0 ? owned[^1] : 0;
        var grenades = arsenal.Grenades!;
        grenades.Owned = true;
        grenades.MaxAmmo = grenades.Ammo = Grenades;
        grenades.Projectile!.GetComponent<Explosive>()!.Effect = Blasts.Fireball();
        return rig;
    }
}
