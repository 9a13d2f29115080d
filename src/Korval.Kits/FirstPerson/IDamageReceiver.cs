using System.Numerics;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// The kit's own things that bullets and blasts hurt (its characters, the player, explosives),
/// served before any hit zone on the same object.
/// </summary>
public interface IDamageReceiver
{
    /// <summary>Takes <paramref name="damage"/> arriving along <paramref name="direction"/>.</summary>
    void ReceiveDamage(float damage, Vector3 direction);

    /// <summary>Where blasts reach the receiver: its middle, in world space.</summary>
    Vector3 BlastPoint { get; }
}
