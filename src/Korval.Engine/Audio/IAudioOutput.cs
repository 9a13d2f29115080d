namespace Korval.Engine.Audio;

/// <summary>
/// Where the mix goes. The output pulls: once started it asks the mixer for as many frames as
/// it can take, so the mixer never runs ahead of or behind the device.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Frames per second the output plays; the host makes the mixer at this rate.</summary>
    int SampleRate { get; }

    /// <summary>Begins taking sound from <paramref name="mixer"/>.</summary>
    void Start(AudioMixer mixer);

    /// <summary>
    /// Called once per frame on the game thread. A device output tops up its buffers from the
    /// mixer and ignores <paramref name="unscaledDeltaTime"/>; an output without a device uses
    /// it to move the mixer on, so sounds still end when they would have been heard to end.
    /// </summary>
    /// <param name="unscaledDeltaTime">Real seconds since the last update (time scale not applied).</param>
    void Update(float unscaledDeltaTime);
}
