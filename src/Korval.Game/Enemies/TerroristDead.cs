#pragma warning disable IDE1006
using Korval.Engine.Audio;
using Korval.Engine.Core;

namespace Korval.Game.Enemies;

/// <summary>A dead body's last moments: one of its death sounds plays when it appears, and it is gone <see cref="deadTime"/> seconds later.</summary>
public sealed class TerroristDead : Behaviour
{
    /// <summary>Seconds the body stays.</summary>
    public float deadTime = 3f;

    public AudioClip[] DeadSounds = [];

    public AudioSource? Audios;

    protected override void Awake()
    {
        // The removal is booked first, so a body without a sound still goes.
        SceneObject.Destroy(SceneObject, deadTime);
        Audios = GetComponent<AudioSource>();
        if (DeadSounds.Length > 0) Audios!.PlayOneShot(DeadSounds[Rng.Range(0, DeadSounds.Length)]);
    }
}
