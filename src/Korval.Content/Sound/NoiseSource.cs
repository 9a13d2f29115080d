namespace Korval.Content.Sound;

/// <summary>
/// A small seeded random stream (a counter run through an integer mix). Ours rather than the
/// runtime's so the same seed makes the same sound on every machine and runtime version.
/// </summary>
public struct NoiseSource
{
    private const uint Step = 0x9E3779B9u;
    private uint _state;

    /// <summary>Starts the stream for <paramref name="seed"/>; any seed, 0 included, is fine.</summary>
    public NoiseSource(int seed) => _state = Mix((uint)seed);

    /// <summary>Next value, uniform in [0, 1).</summary>
    public float NextUnit()
    {
        _state += Step;
        return (Mix(_state) >> 8) / 16777216f;
    }

    /// <summary>Next value, uniform in [−1, 1).</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>Next value, uniform in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + (max - min) * NextUnit();

    private static uint Mix(uint z)
    {
        z ^= z >> 16;
        z *= 0x85EBCA6Bu;
        z ^= z >> 13;
        z *= 0xC2B2AE35u;
        return z ^ z >> 16;
    }
}
