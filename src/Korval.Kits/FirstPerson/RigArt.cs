using Korval.Engine.Audio;
using Korval.Engine.Rendering;

namespace Korval.Kits.FirstPerson;

/// <summary>The meshes and sounds a <see cref="FirstPersonRig"/> is dressed with; everything may be left out.</summary>
public sealed class RigArt
{
    /// <summary>The guns in slot order; the rig fills up to eight slots with bare guns.</summary>
    public IReadOnlyList<WeaponArt> Guns { get; init; } = [];

    public Mesh? GrenadeMesh { get; init; }

    public AudioClip? ExplosionSound { get; init; }

    public Mesh? MuzzleFlashMesh { get; init; }

    public Mesh? BulletHoleMesh { get; init; }

    public Mesh? SparkMesh { get; init; }

    public AudioClip? ImpactSound { get; init; }

    public AudioClip? HurtSound { get; init; }

    public AudioClip? BulletTimeEnterSound { get; init; }

    public AudioClip? BulletTimeExitSound { get; init; }
}
