using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// The grenades the player carries, apart from the weapon list: <see cref="Weapon.Ammo"/> is the
/// number carried. A throw copies <see cref="Projectile"/> (a body with an explosive on a fuse)
/// in front of the view and sends it forwards and up, so it flies in an arc.
/// </summary>
public sealed class GrenadeWeapon : Weapon
{
    public GrenadeWeapon()
    {
        MaxAmmo = 5;
        BulletsPerMag = 0;
        Droppable = false;
        CountsTowardLimit = false;
    }

    /// <summary>The thrown grenade: a template with a rigid body, a collider and an explosive with a fuse.</summary>
    public SceneObject? Projectile { get; set; }

    /// <summary>Speed along the view, in metres per second.</summary>
    public float ThrowSpeed { get; set; } = 13f;

    /// <summary>Speed added upwards, in metres per second, for the arc.</summary>
    public float ThrowLift { get; set; } = 3.5f;

    /// <summary>Seconds the throwing hand is busy, with the drawn weapon lowered.</summary>
    public float ThrowSeconds { get; set; } = 0.35f;

    /// <summary>
    /// Throws one grenade from <paramref name="view"/>, passing through <paramref name="thrower"/>;
    /// returns it, or null when none is carried.
    /// </summary>
    public SceneObject? Throw(Transform view, Collider? thrower)
    {
        if (!Owned || Ammo <= 0 || Projectile is null) return null;
        Ammo--;
        var grenade = SceneObject.Instantiate(Projectile, view.Position + view.Forward * 0.6f, view.Rotation);
        if (grenade.GetComponent<Rigidbody>() is { } body) body.Velocity = view.Forward * ThrowSpeed + Vector3.UnitY * ThrowLift;
        if (thrower.IsLive())
            foreach (var collider in grenade.GetComponentsInChildren<Collider>())
                Physics.IgnoreCollision(collider, thrower);
        return grenade;
    }
}
