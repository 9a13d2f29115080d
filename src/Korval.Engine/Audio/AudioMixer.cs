namespace Korval.Engine.Audio;

/// <summary>
/// A software mixer: a fixed pool of voices playing mono clips into an interleaved stereo
/// buffer. Nothing is allocated after construction, so playing and mixing are safe every frame.
/// </summary>
/// <remarks>
/// Handles carry the voice's generation, so a handle kept after its sound ended (and its voice
/// was reused) stops, changes and reports nothing. The mixer is not thread-safe: the output
/// pulls from it in <see cref="IAudioOutput.Update"/> on the same thread that plays sounds.
/// </remarks>
public sealed class AudioMixer
{
    /// <summary>Voices in a mixer made without a count.</summary>
    public const int DefaultVoiceCount = 32;

    /// <summary>The most voices one mixer may have.</summary>
    public const int MaxVoiceCount = 1 << IndexBits;

    /// <summary>Frames over which a volume or pan change glides, so changes don't click.</summary>
    public const int GainRampFrames = 256;

    /// <summary>The loudest a voice may be set (values above are clamped).</summary>
    public const float MaxVolume = 8f;

    /// <summary>The lowest playback-speed factor (values below are clamped).</summary>
    public const float MinPitch = 1f / 16f;

    /// <summary>The highest playback-speed factor (values above are clamped).</summary>
    public const float MaxPitch = 16f;

    internal const int MaxGeneration = int.MaxValue >> IndexBits;
    private const int IndexBits = 8;
    private const int IndexMask = MaxVoiceCount - 1;

    private readonly Voice[] _voices;
    private long _plays;
    private float _masterVolume = 1f;
    private readonly float[] _busVolumes = [1f, 1f];

    /// <summary>Creates a mixer producing <paramref name="sampleRate"/> frames per second.</summary>
    public AudioMixer(int sampleRate = AudioClip.DefaultSampleRate, int voiceCount = DefaultVoiceCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(voiceCount);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(voiceCount, MaxVoiceCount);
        SampleRate = sampleRate;
        _voices = new Voice[voiceCount];
        for (int i = 0; i < voiceCount; i++) _voices[i] = new Voice();
    }

    /// <summary>Output frames per second; clips at other rates are resampled.</summary>
    public int SampleRate { get; }

    /// <summary>How many sounds can play at once.</summary>
    public int VoiceCount => _voices.Length;

    /// <summary>Gain applied to the whole mix before limiting (0 or more; default 1).</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>The gain of every sound on <paramref name="bus"/> (0 to 1; default 1).</summary>
    public float GetBusVolume(AudioBus bus) => _busVolumes[(int)bus];

    /// <summary>Sets the gain of every sound on <paramref name="bus"/>, those playing included (they glide to it).</summary>
    public void SetBusVolume(AudioBus bus, float volume)
    {
        var gain = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        if (gain == _busVolumes[(int)bus]) return;
        _busVolumes[(int)bus] = gain;
        foreach (var voice in _voices)
            if (voice.IsActive && voice.Bus == bus) voice.SetBusGain(gain);
    }

    /// <summary>
    /// Starts <paramref name="clip"/> and returns its handle. When every voice is busy, the
    /// oldest one-shot is cut off to make room (a late shot matters more than the tail of an
    /// early one); looping voices are never taken, so when all voices loop this returns −1.
    /// An empty clip plays nothing and also returns −1.
    /// </summary>
    /// <param name="clip">The mono clip to play.</param>
    /// <param name="volume">Linear gain, 0 to <see cref="MaxVolume"/>.</param>
    /// <param name="pan">−1 full left, 0 centre, 1 full right.</param>
    /// <param name="loop">Whether the clip wraps around until stopped.</param>
    /// <param name="bus">Whose volume it follows: effects or music.</param>
    public int Play(AudioClip clip, float volume, float pan = 0f, bool loop = false, AudioBus bus = AudioBus.Effects)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Samples.Length == 0) return -1;
        int index = FreeOrOldestOneShot();
        if (index < 0) return -1;
        var voice = _voices[index];
        voice.Start(clip, SampleRate, volume, pan, loop, _plays++, bus, _busVolumes[(int)bus]);
        return voice.Generation << IndexBits | index;
    }

    /// <summary>Whether the sound behind <paramref name="voice"/> is still playing.</summary>
    public bool IsPlaying(int voice) => Find(voice) is not null;

    /// <summary>Stops the sound behind <paramref name="voice"/>; a stale or −1 handle does nothing.</summary>
    public void Stop(int voice) => Find(voice)?.Stop();

    /// <summary>Stops every sound.</summary>
    public void StopAll()
    {
        foreach (var voice in _voices) voice.Stop();
    }

    /// <summary>Changes a playing sound's linear gain (glides over <see cref="GainRampFrames"/>).</summary>
    public void SetVolume(int voice, float volume) => Find(voice)?.SetVolume(volume);

    /// <summary>Changes a playing sound's pan, −1 left to 1 right (glides like volume).</summary>
    public void SetPan(int voice, float pan) => Find(voice)?.SetPan(pan);

    /// <summary>Changes a playing sound's speed factor: 2 plays an octave up in half the time.</summary>
    public void SetPitch(int voice, float pitch) => Find(voice)?.SetPitch(pitch);

    /// <summary>
    /// Overwrites <paramref name="interleavedStereo"/> (left, right, left, …) with the sum of
    /// all playing voices times <see cref="MasterVolume"/>, passed through <see cref="SoftLimiter"/>.
    /// </summary>
    public void Mix(Span<float> interleavedStereo)
    {
        if (interleavedStereo.Length % 2 != 0)
            throw new ArgumentException("a stereo buffer holds whole left/right frames", nameof(interleavedStereo));
        interleavedStereo.Clear();
        foreach (var voice in _voices)
            if (voice.IsActive) voice.Render(interleavedStereo);
        SoftLimiter.Apply(interleavedStereo, _masterVolume);
    }

    /// <summary>
    /// Moves every voice on by <paramref name="frames"/> without producing sound, as if that
    /// much had been mixed and thrown away: an output without a device keeps sounds ending on time.
    /// </summary>
    public void Advance(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        foreach (var voice in _voices)
            if (voice.IsActive) voice.Skip(frames);
    }

    private Voice? Find(int handle)
    {
        if (handle < 0) return null;
        int index = handle & IndexMask;
        if (index >= _voices.Length) return null;
        var voice = _voices[index];
        return voice.IsActive && voice.Generation == handle >> IndexBits ? voice : null;
    }

    private int FreeOrOldestOneShot()
    {
        int oldest = -1;
        for (int i = 0; i < _voices.Length; i++)
        {
            var voice = _voices[i];
            if (!voice.IsActive) return i;
            if (!voice.Loops && (oldest < 0 || voice.StartOrder < _voices[oldest].StartOrder)) oldest = i;
        }
        return oldest;
    }
}
