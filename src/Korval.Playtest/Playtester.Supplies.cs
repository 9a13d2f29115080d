using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Input;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;

namespace Korval.Playtest;

public sealed partial class Playtester
{
    // Within this the player stops walking and looks at the supply to take it, in metres.
    private const float TakeReach = 2f;
    // Supplies farther than this along the ground are not worth the walk, in metres.
    private const float SupplyRange = 70f;
    // A gun lying about is worth this walk, in metres.
    private const float GunRange = 42f;

    private Transform? _supply;
    private float _supplyLookAt = -10f;
    private float _supplySince;
    // How long the player keeps walking to one supply, in seconds.
    private const float SupplyPatience = 40f;
    // How long a supply given up on is left alone, in seconds.
    private const float SupplyGiveUpSeconds = 60f;
    private float _useKeyUntil;
    private float _useKeyAgainAt;
    private float _swapKeyUntil;
    private float _besideSince = -1f;
    private float _swapKeyAgainAt;

    /// <summary>
    /// The supply the player goes for: first aid when hurt, rounds when running out; only while
    /// no soldier is in sight, unless he is badly hurt.
    /// </summary>
    private Transform? Supply(Vector3 feet)
    {
        if (_now - _supplyLookAt < 0.5f) return _supply.IsLive() && _supply!.SceneObject.ActiveInHierarchy ? _supply : null;
        _supplyLookAt = _now;
        // A supply set off for is kept until it is taken or given up: a soldier coming into
        // sight and going out again on the way does not turn the player round each time.
        // One not reached in SupplyPatience seconds is given up.
        if (_supply.IsLive() && _supply!.SceneObject.ActiveInHierarchy && !GivenUp(_supply))
        {
            if (_now - _supplySince < SupplyPatience) return _supply;
            SetAside(_supply, SupplyGiveUpSeconds);
        }
        _supply = null;
        var health = _me!.HitPoints / MathF.Max(_me.MaxHitPoints, 1f);
        var inSight = _living.Exists(f => f.Visible && f.Ai.isAlerted);
        var rounds = RoundsLeft();
        var running = rounds is { } r && r.Left < r.Magazine;
        // With soldiers in sight only a badly hurt player, or one about to run dry, leaves the fight.
        if (inSight && health >= 0.3f && !running) return null;
        if (health < 0.6f) _supply = NearestSupply<HealthPickup>(feet, _ => true, SupplyRange);
        // With every round gone no walk is too long for more.
        var dry = rounds is { Left: 0 };
        if (_supply is null && running)
            _supply = NearestSupply<AmmoPickup>(feet, a => a.WeaponNumber == rounds!.Value.Weapon, dry ? float.MaxValue : SupplyRange);
        // A gun lying about is fetched in a lull, or when every round is gone.
        if (!inSight || dry) _supply ??= NearestGun(feet, dry ? float.MaxValue : GunRange);
        _supplySince = _now;
        return _supply;
    }

    // Rounds left in the drawn gun and its reserve, with its magazine size.
    private (int Left, int Magazine, int Weapon)? RoundsLeft() =>
        _me?.Arsenal?.DrawnWeapon is Gun gun ? (gun.BulletsLeft + gun.Ammo, gun.BulletsPerMag, gun.WeaponNumber) : null;

    // A gun lying about is worth the walk when the player has none like it, or is short of rounds for it.
    private Transform? NearestGun(Vector3 feet, float range)
    {
        var arsenal = _me!.Arsenal;
        if (arsenal is null) return null;
        Transform? best = null;
        var bestDistance = range;
        foreach (var pickup in SceneObject.FindAll<WeaponPickup>())
        {
            var carried = arsenal.FindWeapon(pickup.WeaponNumber);
            var wanted = carried is null or { Owned: false } || (carried is { Owned: true } && carried.BulletsLeft + carried.Ammo < 2 * carried.BulletsPerMag && carried.Ammo < carried.MaxAmmo);
            if (!wanted || GivenUp(pickup.Transform)) continue;
            var d = Flat(pickup.Transform.Position - feet).Length();
            if (d < bestDistance) (best, bestDistance) = (pickup.Transform, d);
        }
        return best;
    }

    /// <summary>Out of rounds in the drawn gun while another carried gun has some: the next-weapon key.</summary>
    private void SwapWhenEmpty()
    {
        var arsenal = _me?.Arsenal;
        var drawn = arsenal?.DrawnWeapon;
        var empty = drawn is not Gun gun || gun.BulletsLeft + gun.Ammo == 0;
        var other = arsenal is not null && arsenal.Weapons.Exists(w => w != drawn && w.Owned && w is Gun && w.BulletsLeft + w.Ammo > 0);
        if (empty && other && _now >= _swapKeyAgainAt && arsenal is { IsSwitching: false })
        {
            _swapKeyUntil = _now + 0.1f;
            _swapKeyAgainAt = _now + 1.5f;
        }
        Devices.SetKey(Key.Q, _now < _swapKeyUntil);
    }

    private Transform? NearestSupply<T>(Vector3 feet, Func<T, bool> useful, float range) where T : SupplyPickup
    {
        Transform? best = null;
        var bestDistance = range;
        foreach (var supply in SceneObject.FindAll<T>())
        {
            if (!useful(supply) || GivenUp(supply.Transform)) continue;
            var d = Flat(supply.Transform.Position - feet).Length();
            if (d < bestDistance) (best, bestDistance) = (supply.Transform, d);
        }
        return best;
    }

    /// <summary>Walks to the supply and, once beside it, looks at it and taps the use key while the crosshair shows it can be taken.</summary>
    private Vector3 Fetch(Transform supply, Vector3 feet, Vector3 eye, ref Vector2? wanted)
    {
        if (Flat(supply.Position - feet).Length() > TakeReach)
        {
            _besideSince = -1f;
            return Follow(feet, supply.Position);
        }
        // Beside it the player looks down at it, whatever else is about; one he cannot take he gives up on.
        if (_besideSince < 0f) _besideSince = _now;
        if (_now - _besideSince > 4f)
        {
            SetAside(supply, SupplyGiveUpSeconds);
            _supply = null;
            _besideSince = -1f;
            return Vector3.Zero;
        }
        wanted = Angles(supply.Position + new Vector3(0f, 0.1f, 0f) - eye);
        if (_me!.Reticle is Reticle.PickUp or Reticle.Swap && _now >= _useKeyAgainAt)
        {
            _useKeyUntil = _now + 0.15f;
            _useKeyAgainAt = _now + 0.6f;
        }
        return Vector3.Zero;
    }

    private void UseKey() => Devices.SetKey(Key.E, _now < _useKeyUntil);
}
