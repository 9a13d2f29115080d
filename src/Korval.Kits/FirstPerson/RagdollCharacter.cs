using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// Health of a character the kit drives itself. Its limbs are kinematic bodies that follow the
/// animation; when it dies it goes limp: the bodies turn dynamic, the animator stops, and a gun
/// in its hands falls as a pickup that removes itself after <see cref="GunStayTime"/>.
/// </summary>
public sealed class RagdollCharacter : Behaviour, IDamageReceiver
{
    public float HitPoints { get; set; } = 100f;

    /// <summary>Whether the character is dead (fewer than 1 hit point), as the player is.</summary>
    public bool IsDead => HitPoints < 1f;

    /// <summary>Whether the limbs are loose.</summary>
    public bool IsRagdoll { get; private set; }

    /// <summary>The animator that poses the limbs while the character stands.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The gun the character holds, hidden when it falls.</summary>
    public SceneObject? HeldGun { get; set; }

    /// <summary>The pickup (template or object) made where the held gun was.</summary>
    public SceneObject? GunItem { get; set; }

    /// <summary>Seconds of game time a dropped gun stays; 0 keeps it for good.</summary>
    public float GunStayTime { get; set; } = 30f;

    /// <summary>Speed the killing hit gives the loose limbs along its direction, in metres per second.</summary>
    public float HitPush { get; set; } = 2f;

    /// <summary>The gun dropped at the last switch to loose limbs, if any.</summary>
    public SceneObject? DroppedGun { get; private set; }

    public Vector3 BlastPoint => Transform.Position + Vector3.UnitY;

    public void ReceiveDamage(float damage, Vector3 direction)
    {
        if (IsDead || !(damage >= 0f)) return;
        HitPoints -= damage;
        if (!IsDead) return;
        SetRagdoll(true);
        var push = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) * HitPush : Vector3.Zero;
        foreach (var body in SceneObject.GetComponentsInChildren<Rigidbody>()) body.Velocity += push;
    }

    /// <summary>Makes the limbs loose (dynamic, dropping the gun) or stiff again (kinematic, animated).</summary>
    public void SetRagdoll(bool loose)
    {
        if (IsRagdoll == loose) return;
        IsRagdoll = loose;
        foreach (var body in SceneObject.GetComponentsInChildren<Rigidbody>(includeInactive: true)) body.IsKinematic = !loose;
        if (Animator.IsLive()) Animator.Enabled = !loose;
        if (loose) DropGun();
    }

    private void DropGun()
    {
        if (!HeldGun.IsLive() || !HeldGun.ActiveSelf) return;
        HeldGun.SetActive(false);
        if (GunItem is null) return;
        var at = HeldGun.Transform;
        var item = SceneObject.Instantiate(GunItem, at.Position, at.Rotation);
        item.Transform.Rotate(new Vector3(0f, 180f, 180f));
        item.Transform.Position += Transform.Forward * 0.35f;
        DroppedGun = item;
        if (GunStayTime > 0f && item.GetComponent<IWeaponPickup>() is { } pickup && pickup is Component owner)
            owner.StartRoutine(pickup.DestroyWeapon(GunStayTime));
    }
}
