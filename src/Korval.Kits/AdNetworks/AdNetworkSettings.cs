namespace Korval.Kits.AdNetworks;

/// <summary>
/// How a simulated ad network behaves: how long a fetch takes and how often it comes back
/// with an ad. Every fetch draws from a random source seeded with <see cref="Seed"/>, so a run
/// is repeatable; fill 1 always serves, fill 0 never does, and latency 0 answers as soon as the frame's updates are over.
/// </summary>
public sealed record AdNetworkSettings
{
    private readonly float _latencySeconds = 1.5f;
    private readonly double _fillRate = 0.9;

    /// <summary>What a network uses until it is told otherwise: 1.5 s latency, 90 % fill, seed 1.</summary>
    public static AdNetworkSettings Default { get; } = new();

    /// <summary>Real seconds from a fetch request to its answer (not slowed by the game's time scale).</summary>
    public float LatencySeconds
    {
        get => _latencySeconds;
        init => _latencySeconds = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "latency must be finite and not negative");
    }

    /// <summary>Share of fetches that come back with an ad, 0 to 1.</summary>
    public double FillRate
    {
        get => _fillRate;
        init => _fillRate = value is >= 0.0 and <= 1.0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "fill rate must lie between 0 and 1");
    }

    /// <summary>Seed of the random source that decides each fetch.</summary>
    public int Seed { get; init; } = 1;
}
