using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Engine.Audio;

/// <summary>
/// The runtime's sound: one mixer fed to the host's output (silent unless the host installs a
/// device), and the listener that positional sources are heard from.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> _spatial = [];
    private IAudioOutput _output = new SilentOutput();

    /// <summary>Creates the system with a silent output.</summary>
    public AudioSystem() => _output.Start(Mixer);

    /// <summary>The mixer every source plays through.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>Where positional sound is heard from: the active listener, else the world origin.</summary>
    public AudioListener? Listener { get; internal set; }

    /// <inheritdoc />
    public override int Order => SystemOrder.Audio;

    /// <summary>Sends the mix to <paramref name="output"/> from now on (the host's sound device).</summary>
    public void UseOutput(IAudioOutput output)
    {
        _output.Dispose();
        _output = output;
        _output.Start(Mixer);
    }

    /// <inheritdoc />
    protected override void Dispose(bool disposing)
    {
        if (disposing) _output.Dispose();
        base.Dispose(disposing);
    }

    internal void Track(AudioSource source) => _spatial.Add(source);

    internal void Untrack(AudioSource source) => _spatial.Remove(source);

    internal (float Gain, float Pan) Place(Vector3 position, float minDistance, float maxDistance)
    {
        var listener = Listener;
        if (!listener.IsLive() || !listener!.IsActiveAndEnabled) return SpatialGain.Compute(Vector3.Zero, Vector3.UnitX, position, minDistance, maxDistance);
        var t = listener.Transform;
        return SpatialGain.Compute(t.Position, t.Right, position, minDistance, maxDistance);
    }

    /// <inheritdoc />
    protected internal override void Gui()
    {
        for (var i = 0; i < _spatial.Count; i++) _spatial[i].FollowListener();
        _output.Update(Clock.UnscaledDeltaTime);
    }
}
