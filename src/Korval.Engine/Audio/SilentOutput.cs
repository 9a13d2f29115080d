namespace Korval.Engine.Audio;

/// <summary>
/// The output when there is no sound device (or sound is off): nothing is heard, but the mixer
/// is moved on in time, so the game behaves the same — one-shots end, loops keep their place.
/// </summary>
public sealed class SilentOutput : IAudioOutput
{
    private AudioMixer? _mixer;
    private double _pendingFrames;

    /// <summary>Creates a silent output running at <paramref name="sampleRate"/>.</summary>
    public SilentOutput(int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
    }

    /// <inheritdoc/>
    public int SampleRate { get; }

    /// <inheritdoc/>
    public void Start(AudioMixer mixer)
    {
        _mixer = mixer;
        _pendingFrames = 0;
    }

    /// <inheritdoc/>
    public void Update(float unscaledDeltaTime)
    {
        if (_mixer is null || !(unscaledDeltaTime > 0f)) return;
        // Whole frames only; the remainder carries over so many short frames add up exactly.
        _pendingFrames += unscaledDeltaTime * (double)_mixer.SampleRate;
        int frames = (int)Math.Min(_pendingFrames, int.MaxValue);
        _pendingFrames -= frames;
        _mixer.Advance(frames);
    }

    /// <inheritdoc/>
    public void Dispose() => _mixer = null;
}
