namespace Korval.Kits.AdNetworks;

/// <summary>
/// What every simulated network shares: its name, its <see cref="AdNetworkSettings"/> with the
/// random source they seed, and the two kinds of full-screen ad it can put up.
/// </summary>
public abstract class SimulatedNetwork
{
    private AdNetworkSettings _settings = AdNetworkSettings.Default;
    private Random _random = new(AdNetworkSettings.Default.Seed);

    /// <summary>Creates a network that shows <paramref name="name"/> on its ads.</summary>
    protected SimulatedNetwork(string name) => Name = name;

    /// <summary>The network's name, shown on its ads.</summary>
    public string Name { get; }

    /// <summary>Latency, fill and seed; setting them starts the random source again from the new seed.</summary>
    public AdNetworkSettings Settings
    {
        get => _settings;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _settings = value;
            _random = new Random(value.Seed);
        }
    }

    /// <summary>Asks for one ad: <paramref name="answer"/> learns after the latency whether it came.</summary>
    internal void Fetch(Action<bool> answer)
    {
        // Decided at request time, so the sequence of answers depends only on the seed.
        var filled = _random.NextDouble() < _settings.FillRate;
        AdNetworkClock.Current.After(_settings.LatencySeconds, () => answer(filled));
    }

    /// <summary>Puts up a closable card for the ad waiting in <paramref name="slot"/>; false when none waits.</summary>
    internal bool ShowCard(AdSlot slot, Action? closed = null)
    {
        if (!slot.Take()) return false;
        InterstitialOverlay.Open(Name, closed);
        return true;
    }

    /// <summary>Plays the video waiting in <paramref name="slot"/>; false when none waits.</summary>
    internal bool ShowVideo(AdSlot slot, VideoCallbacks callbacks)
    {
        if (!slot.Take()) return false;
        RewardedVideoOverlay.Open(Name, callbacks);
        return true;
    }
}
