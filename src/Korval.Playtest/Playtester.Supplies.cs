using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Input;
using Korval.Kits.FirstPerson;

namespace Korval.Playtest;

public sealed partial class Playtester
{
    // Within this the player stops walking and looks at the supply to take it, in metres.
    private const float TakeReach = 2f;
    // Supplies farther than this along the ground are not worth the walk, in metres.
    private const float SupplyRange = 70f;

    private Transform? _supply;
    private float _supplyLookAt = -10f;
    private float _useKeyUntil;
    private float _useKeyAgainAt;

    /// <summary>
    /// The supply the player goes for: first aid when hurt, rounds when running out; only while
    /// no soldier is in sight, unless he is badly hurt.
    /// </summary>
    private Transform? Supply(Vector3 feet)
    {
        if (_now - _supplyLookAt < 0.5f) return _supply.IsLive() && _supply!.SceneObject.ActiveInHierarchy ? _supply : null;
        _supplyLookAt = _now;
        _supply = null;
        var health = _me!.HitPoints / MathF.Max(_me.MaxHitPoints, 1f);
        var inSight = _living.Exists(f => f.Visible && f.Ai.isAlerted);
        if (inSight && health >= 0.3f) return null;
        if (health < 0.6f) _supply = NearestSupply<HealthPickup>(feet, _ => true);
        if (_supply is null && RoundsLeft() is { } rounds && rounds.Left < rounds.Magazine)
            _supply = NearestSupply<AmmoPickup>(feet, a => a.WeaponNumber == rounds.Weapon);
        return _supply;
    }

    // Rounds left in the drawn gun and its reserve, with its magazine size.
    private (int Left, int Magazine, int Weapon)? RoundsLeft() =>
        _me?.Arsenal?.DrawnWeapon is Gun gun ? (gun.BulletsLeft + gun.Ammo, gun.BulletsPerMag, gun.WeaponNumber) : null;

    private static Transform? NearestSupply<T>(Vector3 feet, Func<T, bool> useful) where T : SupplyPickup
    {
        Transform? best = null;
        var bestDistance = SupplyRange;
        foreach (var supply in SceneObject.FindAll<T>())
        {
            if (!useful(supply)) continue;
            var d = Flat(supply.Transform.Position - feet).Length();
            if (d < bestDistance) (best, bestDistance) = (supply.Transform, d);
        }
        return best;
    }

    /// <summary>Walks to the supply and, once beside it, looks at it and taps the use key while the crosshair shows it can be taken.</summary>
    private Vector3 Fetch(Transform supply, Vector3 feet, Vector3 eye, ref Vector2? wanted)
    {
        if (Flat(supply.Position - feet).Length() > TakeReach) return Follow(feet, supply.Position);
        wanted ??= Angles(supply.Position + new Vector3(0f, 0.1f, 0f) - eye);
        if (_me!.Reticle == Reticle.PickUp && _now >= _useKeyAgainAt)
        {
            _useKeyUntil = _now + 0.15f;
            _useKeyAgainAt = _now + 0.6f;
        }
        return Vector3.Zero;
    }

    private void UseKey() => Devices.SetKey(Key.E, _now < _useKeyUntil);
}
