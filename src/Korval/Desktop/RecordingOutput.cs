using Korval.Engine.Audio;

namespace Korval.Desktop;

/// <summary>
/// The output of a recorded run without a sound card: it mixes as much sound as the frame's real
/// time covers and writes it to the recording, so the file is what a sound card would have
/// played, sounds ending when they would have been heard to end.
/// </summary>
internal sealed class RecordingOutput(WavWriter recording) : IAudioOutput
{
    private const int FramesPerChunk = 1024;
    private readonly float[] _buffer = new float[FramesPerChunk * 2];
    private AudioMixer? _mixer;
    private FrameAccumulator _time;

    /// <inheritdoc />
    public int SampleRate => recording.SampleRate;

    /// <inheritdoc />
    public void Start(AudioMixer mixer)
    {
        _mixer = mixer;
        _time.Reset();
    }

    /// <inheritdoc />
    public void Update(float unscaledDeltaTime)
    {
        if (_mixer is null) return;
        for (var frames = _time.Take(unscaledDeltaTime, _mixer.SampleRate); frames > 0;)
        {
            var chunk = (int)Math.Min(frames, FramesPerChunk);
            var block = _buffer.AsSpan(0, chunk * 2);
            _mixer.Mix(block);
            recording.Write(block);
            frames -= chunk;
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _mixer = null;
        recording.Dispose();
    }
}
