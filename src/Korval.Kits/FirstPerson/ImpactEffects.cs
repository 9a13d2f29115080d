using System.Numerics;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// What a bullet impact looks and sounds like, and the alarm it raises: a bullet hole and a
/// spark from the object pool, the impact sound, and a wake-up for every hit zone within
/// <see cref="AlertRadius"/>. One per scene; anything that lands a bullet (the kit's guns, a
/// cinematic shot) runs <see cref="Play"/> for it.
/// </summary>
public sealed class ImpactEffects : Behaviour
{
    [ProcessWide] private static ImpactEffects? _current;

    /// <summary>The scene's impact effects, or null when it has none.</summary>
    public static ImpactEffects? Current => _current.IsLive() && _current.IsActiveAndEnabled ? _current : null;

    /// <summary>Hit zones this close to an impact are alerted, in metres.</summary>
    public float AlertRadius { get; set; } = 10f;

    public AudioClip? ImpactSound { get; set; }

    public float ImpactVolume { get; set; } = 0.6f;

    /// <summary>
    /// Plays the impact of a bullet on <paramref name="collider"/> at <paramref name="point"/>.
    /// Characters get no bullet hole and a melee hit leaves none; shots of an enemy wake no one,
    /// since their own side is already awake.
    /// </summary>
    public void Play(Collider collider, Vector3 point, Vector3 normal, bool enemyAttack, bool melee)
    {
        var surface = collider.SceneObject;
        var character = surface.GetComponentInParent<IHitZone>() is not null || surface.GetComponentInParent<RagdollCharacter>() is not null;
        if (ObjectPool.Instance is { } pool)
        {
            if (!melee && !character) pool.PlaceBulletHole(collider.Transform, point, normal);
            pool.PlaceSpark(point, normal);
        }
        if (ImpactSound is not null) AudioSource.PlayAtPoint(ImpactSound, point, ImpactVolume);
        if (!enemyAttack) HitZones.AlertWithin(point, AlertRadius);
    }

    protected override void OnEnable()
    {
        if (!_current.IsLive() || !_current.IsActiveAndEnabled) _current = this;
    }

    protected override void OnDisable()
    {
        if (_current == this) _current = null;
    }
}
