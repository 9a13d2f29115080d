using System.Numerics;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// Something that explodes: a grenade on its fuse, a mine, a barrel that is shot. When it
/// detonates it wakes every hit zone within <see cref="AlertRadius"/>, deals its blast (see
/// <see cref="Radius"/>, <see cref="FallOff"/>), plays its sound and effect, and is gone.
/// </summary>
public sealed class Explosive : Behaviour, IDamageReceiver
{
    /// <summary>Seconds of game time from the moment it starts until it goes off by itself; 0 for none.</summary>
    public float FuseSeconds { get; set; }

    /// <summary>How far the blast reaches, in metres.</summary>
    public float Radius { get; set; } = 8f;

    /// <summary>Damage at the centre of the blast.</summary>
    public float Damage { get; set; } = 150f;

    /// <summary>Whether damage falls off linearly to nothing at <see cref="Radius"/>; otherwise all in reach take it whole.</summary>
    public bool FallOff { get; set; } = true;

    /// <summary>Hit zones this close hear the explosion, in metres.</summary>
    public float AlertRadius { get; set; } = 50f;

    /// <summary>Layers that shield from the blast: scenery, not the characters' layer.</summary>
    public int BlockingLayers { get; set; } = Layers.DefaultRaycastLayers & ~(1 << Layers.Npcs);

    /// <summary>Whether damage sets it off (a barrel), after <see cref="ChainDelay"/>.</summary>
    public bool DetonatesWhenHit { get; set; }

    /// <summary>Seconds between being hit and going off, so chains of explosions ripple.</summary>
    public float ChainDelay { get; set; } = 0.15f;

    public AudioClip? Sound { get; set; }

    /// <summary>A flash or smoke to copy at the centre; removed after <see cref="EffectSeconds"/>.</summary>
    public SceneObject? Effect { get; set; }

    public float EffectSeconds { get; set; } = 1f;

    /// <summary>Whether it has gone off.</summary>
    public bool HasDetonated { get; private set; }

    public Vector3 BlastPoint => Transform.Position;

    /// <summary>Goes off now, once.</summary>
    public void Detonate()
    {
        if (HasDetonated) return;
        HasDetonated = true;
        var center = Transform.Position;
        HitZones.AlertWithin(center, AlertRadius);
        Blast.Apply(center, Radius, Damage, FallOff, BlockingLayers, Transform);
        if (Sound is not null) AudioSource.PlayAtPoint(Sound, center, 1f, 5f, 300f);
        if (Effect is not null) SceneObject.Destroy(SceneObject.Instantiate(Effect, center, Quaternion.Identity), EffectSeconds);
        SceneObject.Destroy(SceneObject);
    }

    public void ReceiveDamage(float damage, Vector3 direction)
    {
        if (DetonatesWhenHit && !HasDetonated && !IsInvoking(nameof(Detonate))) Invoke(nameof(Detonate), ChainDelay);
    }

    protected override void Start()
    {
        if (FuseSeconds > 0f) Invoke(nameof(Detonate), FuseSeconds);
    }
}
