#pragma warning disable IDE1006
using System.Numerics;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// A part of a character that the kit's bullets and blasts can hurt and its gunfire can wake.
/// The kit only reaches characters it does not drive through this seam; the operation names
/// are the game's own, so its hit-zone component implements them as they are.
/// </summary>
public interface IHitZone
{
    /// <summary>Hurts the zone by <paramref name="damage"/>, coming along <paramref name="direction"/>.</summary>
    void ApplyDamage(float damage, Vector3 direction);

    /// <summary>Tells the zone's character that something happened near it.</summary>
    void setAlerted();
}
