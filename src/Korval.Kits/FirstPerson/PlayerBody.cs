using System.Numerics;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// The player: hit points, the damage the world deals to them, and the crosshair that finds
/// usable things in front of the camera. It sits on the player object beside the walker's
/// capsule and the input record, with the camera somewhere below.
/// </summary>
public sealed partial class PlayerBody : Behaviour, IDamageReceiver
{
    /// <summary>Hit points at full health.</summary>
    public float MaxHitPoints { get; set; } = 100f;

    /// <summary>Hit points left; the player is dead below 1.</summary>
    public float HitPoints { get; set; } = 100f;

    /// <summary>Whether the player has died and the level is on its way to restart; the kit's controls stand still then.</summary>
    public bool Restarting { get; set; }

    /// <summary>Whether the player is dead: fewer than 1 hit point left.</summary>
    public bool IsDead => HitPoints < 1f;

    /// <summary>How strongly the last hit still shows, from 1 at the hit down to 0 over <see cref="HitFlashSeconds"/>.</summary>
    public float HitFlash { get; private set; }

    /// <summary>How long the hit flash takes to fade, in real seconds.</summary>
    public float HitFlashSeconds { get; set; } = 0.5f;

    /// <summary>Level direction from the player towards where the last hit came from; zero when it was not known.</summary>
    public Vector3 LastDamageDirection { get; private set; }

    /// <summary>Told of every hit on the living player whose source is known: where in the world it came from.</summary>
    public event Action<Vector3>? HitFrom;

    /// <summary>The walker's capsule, which pickups and thrown things ignore.</summary>
    public CharacterController? Controller { get; set; }

    /// <summary>The camera the crosshair looks through.</summary>
    public Transform? View { get; set; }

    /// <summary>The weapons the player carries.</summary>
    public Arsenal? Arsenal { get; set; }

    /// <summary>The record the kit's controls read, on the player object.</summary>
    public InputRecord? Input { get; set; }

    /// <summary>Played when the player is hurt.</summary>
    public AudioClip? HurtSound { get; set; }

    /// <summary>Played instead of <see cref="HurtSound"/> for melee hits, when set.</summary>
    public AudioClip? MeleeHurtSound { get; set; }

    /// <summary>
    /// Hurts a living player by <paramref name="damage"/>, tells the scene's health receiver the
    /// hit points left (unclamped) and dies when fewer than 1 remain. A player already below 1
    /// takes no more hits and reports nothing.
    /// </summary>
    public void TakeDamage(float damage, Transform? attacker = null, bool melee = false) =>
        Hurt(damage, attacker.IsLive() ? attacker.Position - Transform.Position : Vector3.Zero, melee);

    /// <summary>Blasts hurt the player like any other hit; they come from against <paramref name="direction"/>.</summary>
    public void ReceiveDamage(float damage, Vector3 direction) => Hurt(damage, -direction, melee: false);

    /// <summary>The middle of the capsule, where blasts reach the player.</summary>
    public Vector3 BlastPoint => Controller.IsLive() ? Transform.TransformPoint(Controller.Center) : Transform.Position;

    /// <summary>Gives back up to <paramref name="amount"/> hit points, never above the maximum; the dead stay dead.</summary>
    public void Heal(float amount)
    {
        if (IsDead || !(amount > 0f)) return;
        HitPoints = MathF.Min(HitPoints + amount, MaxHitPoints);
    }

    protected override void Awake()
    {
        Controller ??= GetComponent<CharacterController>();
        Input ??= GetComponent<InputRecord>();
        View ??= SceneObject.GetComponentInChildren<Camera>()?.Transform;
        Arsenal ??= SceneObject.GetComponentInChildren<Arsenal>(includeInactive: true);
    }

    protected override void Update()
    {
        if (HitFlash > 0f) HitFlash = MathF.Max(0f, HitFlash - Clock.UnscaledDeltaTime / MathF.Max(HitFlashSeconds, 1e-3f));
        UpdateCrosshair();
    }

    private void Hurt(float damage, Vector3 towardSource, bool melee)
    {
        // Negative or broken amounts would heal or poison the count; they are not hits.
        if (IsDead || !(damage >= 0f)) return;
        HitPoints -= damage;
        HitFlash = 1f;
        towardSource.Y = 0f;
        LastDamageDirection = towardSource.LengthSquared() > 1e-8f ? Vector3.Normalize(towardSource) : Vector3.Zero;
        if (LastDamageDirection != Vector3.Zero) HitFrom?.Invoke(Transform.Position + towardSource);
        GetComponent<AudioSource>()?.PlayOneShot(melee && MeleeHurtSound is not null ? MeleeHurtSound : HurtSound);
        SceneObject.FindFirst<IPlayerHealthReceiver>()?.PlayerHealthChanged(HitPoints);
        if (IsDead) Restarting = true;
    }
}
