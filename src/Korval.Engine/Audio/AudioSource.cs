using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Engine.Audio;

/// <summary>
/// Plays clips: one main clip (which may loop) and any number of overlapping one-shots. A
/// positional source is louder near the listener and panned to its side.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private int _voice = -1;

    /// <summary>The main clip.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the main clip repeats.</summary>
    public bool Loop { get; set; }

    /// <summary>Volume of the main clip, 0 to 1 (one-shots scale by it too).</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Whose volume setting the source follows: effects (the default) or music.</summary>
    public AudioBus Bus { get; set; }

    /// <summary>Whether the source is heard from where it stands (otherwise everywhere alike).</summary>
    public bool Spatial { get; set; }

    /// <summary>Inside this distance a positional source plays at full volume.</summary>
    public float MinDistance { get; set; } = 2f;

    /// <summary>Beyond this distance a positional source is silent.</summary>
    public float MaxDistance { get; set; } = 60f;

    /// <summary>Plays the main clip from the start as soon as the source is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether the main clip is sounding.</summary>
    public bool IsPlaying => _voice >= 0 && Audio.Mixer.IsPlaying(_voice);

    private static AudioSystem Audio => Runtime.Require().GetSystem<AudioSystem>();

    /// <summary>Plays a clip once at a point in the world, without a source of its own.</summary>
    public static void PlayAtPoint(AudioClip clip, Vector3 position, float volume = 1f, float minDistance = 2f, float maxDistance = 60f)
    {
        var audio = Audio;
        var (gain, pan) = audio.Place(position, minDistance, maxDistance);
        if (gain > 0f) audio.Mixer.Play(clip, volume * gain, pan);
    }

    /// <summary>Plays the main clip from its start (stopping it first if it was sounding).</summary>
    public void Play()
    {
        Stop();
        if (Clip is null) return;
        var (gain, pan) = Placement();
        _voice = Audio.Mixer.Play(Clip, Volume * gain, pan, Loop, Bus);
    }

    /// <summary>Stops the main clip; one-shots play on.</summary>
    public void Stop()
    {
        if (_voice >= 0) Audio.Mixer.Stop(_voice);
        _voice = -1;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else sounds.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        var (gain, pan) = Placement();
        Audio.Mixer.Play(clip, Volume * volumeScale * gain, pan, bus: Bus);
    }

    internal void FollowListener()
    {
        if (_voice < 0) return;
        var (gain, pan) = Placement();
        Audio.Mixer.SetVolume(_voice, Volume * gain);
        Audio.Mixer.SetPan(_voice, pan);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (Spatial) Audio.Track(this);
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Stop();
        Audio.Untrack(this);
    }

    /// <inheritdoc />
    protected internal override void ResetCopiedState() => _voice = -1;

    private (float Gain, float Pan) Placement() =>
        Spatial ? Audio.Place(Transform.Position, MinDistance, MaxDistance) : (1f, 0f);
}
