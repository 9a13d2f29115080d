#pragma warning disable IDE1006
using System.Collections;
using Korval.Engine.Rendering;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// A weapon lying in the world that the player can take. The kit asks it for its name and
/// chooses the crosshair from it; the take itself is the message "PickUpItem". Guns that kit
/// characters drop are such pickups, removed after a while by <see cref="DestroyWeapon"/>.
/// </summary>
public interface IWeaponPickup
{
    /// <summary>The weapon number (the slot) the pickup gives.</summary>
    int WeaponNumber { get; }

    /// <summary>Whether the pickup goes away when taken (false: an endless supply).</summary>
    bool RemoveOnUse { get; }

    /// <summary>The crosshair to show while the weapon can be taken; null for the kit's own.</summary>
    Texture? Reticle { get; }

    /// <summary>The text the pick-up panel shows.</summary>
    string getNameOfItem();

    /// <summary>A timed routine that removes the pickup after <paramref name="waitTime"/> seconds of game time.</summary>
    IEnumerator DestroyWeapon(float waitTime);
}
