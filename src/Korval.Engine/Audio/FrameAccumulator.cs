namespace Korval.Engine.Audio;

/// <summary>
/// Turns the real seconds of each game frame into whole frames of sound for an output that
/// keeps time without a device. The part of a frame left over carries to the next call, so
/// many short game frames add up exactly.
/// </summary>
public struct FrameAccumulator
{
    private double _pending;

    /// <summary>The whole sound frames that <paramref name="seconds"/> more make at <paramref name="sampleRate"/>; nothing for no time or a bad one.</summary>
    public long Take(float seconds, int sampleRate)
    {
        if (!(seconds > 0f)) return 0;
        _pending += seconds * (double)sampleRate;
        var frames = (long)_pending;
        _pending -= frames;
        return frames;
    }

    /// <summary>Drops the carried part.</summary>
    public void Reset() => _pending = 0;
}
