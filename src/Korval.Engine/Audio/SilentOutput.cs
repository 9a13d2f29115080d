namespace Korval.Engine.Audio;

/// <summary>
/// The output when there is no sound device (or sound is off): nothing is heard, but the mixer
/// is moved on in time, so the game behaves the same — one-shots end, loops keep their place.
/// </summary>
public sealed class SilentOutput : IAudioOutput
{
    private AudioMixer? _mixer;
    private FrameAccumulator _time;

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
        _time.Reset();
    }

    /// <inheritdoc/>
    public void Update(float unscaledDeltaTime)
    {
        if (_mixer is null) return;
        _mixer.Advance((int)Math.Min(_time.Take(unscaledDeltaTime, _mixer.SampleRate), int.MaxValue));
    }

    /// <inheritdoc/>
    public void Dispose() => _mixer = null;
}
