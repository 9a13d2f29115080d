using System.Numerics;
using Korval.Engine.Physics;

namespace Korval.Kits.FirstPerson;

/// <summary>Bullets as rays: what one hits is hurt, and every impact plays its effects and wakes characters near it.</summary>
public static class Bullets
{
    /// <summary>
    /// Fires one bullet and returns where it stopped: the hit point, or the end of its range.
    /// The kit's own damage receivers on the hit object are served first, then a hit zone on
    /// the characters' layer; then the scene's impact effects run for the hit.
    /// </summary>
    public static Vector3 Fire(Vector3 origin, Vector3 direction, float range, float damage, int layerMask)
    {
        if (!Physics.Raycast(origin, direction, out var hit, range, layerMask)) return origin + direction * range;
        Land(hit, direction, damage);
        return hit.Point;
    }

    /// <summary>Resolves a bullet that hit: the damage for what it hit, then the scene's impact effects.</summary>
    public static void Land(in RaycastHit hit, Vector3 direction, float damage)
    {
        Deliver(hit.Collider, direction, damage);
        ImpactEffects.Current?.Play(hit.Collider, hit.Point, hit.Normal, enemyAttack: false, melee: false);
    }

    /// <summary>Hands <paramref name="damage"/> along <paramref name="direction"/> to what <paramref name="collider"/> belongs to.</summary>
    public static void Deliver(Collider collider, Vector3 direction, float damage)
    {
        var obj = collider.SceneObject;
        obj.GetComponentInParent<IDamageReceiver>()?.ReceiveDamage(damage, direction);
        if (obj.Layer == Layers.Npcs) obj.GetComponentInParent<IHitZone>()?.ApplyDamage(damage, direction);
    }
}
