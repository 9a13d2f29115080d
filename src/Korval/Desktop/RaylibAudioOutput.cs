using Korval.Engine.Audio;
using Korval.Engine.Logging;
using Raylib_cs;

namespace Korval.Desktop;

/// <summary>
/// Plays the mix on the sound card through a Raylib audio stream, topping the stream up from
/// the mixer once a frame, and writing what it plays to a recording when there is one.
/// <see cref="TryOpen"/> gives a silent output when no device opens.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private const int FramesPerBuffer = 2048;
    private readonly float[] _buffer = new float[FramesPerBuffer * 2];
    private readonly WavWriter? _recording;
    private AudioStream _stream;
    private AudioMixer? _mixer;

    private RaylibAudioOutput(WavWriter? recording) => _recording = recording;

    /// <inheritdoc />
    public int SampleRate => AudioClip.DefaultSampleRate;

    /// <summary>
    /// The sound card's output, or a silent one when there is no device; either writes the mix
    /// to <paramref name="recording"/> when one is given, and closes it when disposed.
    /// </summary>
    public static IAudioOutput TryOpen(WavWriter? recording)
    {
        AlsaQuiet.Apply();
        // Raylib's own warning about the failed device would repeat the line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("no sound device; playing silently");
            return AudioOutputs.Silent(recording);
        }
        return new RaylibAudioOutput(recording);
    }

    /// <inheritdoc />
    public void Start(AudioMixer mixer)
    {
        _mixer = mixer;
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        _stream = Raylib.LoadAudioStream((uint)SampleRate, 32, 2);
        Raylib.PlayAudioStream(_stream);
    }

    /// <inheritdoc />
    public void Update(float unscaledDeltaTime)
    {
        if (_mixer is null) return;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _mixer.Mix(_buffer);
            _recording?.Write(_buffer);
            fixed (float* samples = _buffer) Raylib.UpdateAudioStream(_stream, samples, FramesPerBuffer);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_mixer is not null) Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _recording?.Dispose();
        _mixer = null;
    }
}
