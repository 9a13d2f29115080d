using Korval.Engine.Audio;
using Raylib_cs;

namespace Korval.Desktop;

/// <summary>
/// Plays the mix on the sound card through a Raylib audio stream, topping the stream up from
/// the mixer once a frame. <see cref="TryOpen"/> gives a silent output when no device opens.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private const int FramesPerBuffer = 2048;
    private readonly float[] _buffer = new float[FramesPerBuffer * 2];
    private AudioStream _stream;
    private AudioMixer? _mixer;

    private RaylibAudioOutput()
    {
    }

    /// <inheritdoc />
    public int SampleRate => AudioClip.DefaultSampleRate;

    /// <summary>The sound card's output, or a silent one when there is no device.</summary>
    public static IAudioOutput TryOpen()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Console.Error.WriteLine("korval: no sound device; playing silently");
            return new SilentOutput();
        }
        return new RaylibAudioOutput();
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
            fixed (float* samples = _buffer) Raylib.UpdateAudioStream(_stream, samples, FramesPerBuffer);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_mixer is not null) Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _mixer = null;
    }
}
