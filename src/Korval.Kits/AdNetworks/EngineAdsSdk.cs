using Korval.Engine.Core;

namespace Korval.Kits.AdNetworks;

/// <summary>
/// The simulated ad network of the engine's maker. It starts by itself and keeps its
/// placements filled on its own once a game has named them: asking it to load a placement, or
/// whether one is ready, starts a fetch for it when nothing is there or on its way, and a shown
/// ad is followed by a fetch for the next.
/// The default placement serves closable cards; every other placement serves videos that
/// can be skipped.
/// </summary>
public sealed class EngineAdsSdk : SimulatedNetwork
{
    /// <summary>The placement used when a game names none.</summary>
    public const string DefaultPlacement = "video";

    [ProcessWide] private static EngineAdsSdk? _current;

    private readonly AdSlots _placements;

    private EngineAdsSdk() : base("EngineAds") => _placements = new AdSlots(this);

    /// <summary>The network of this process.</summary>
    public static EngineAdsSdk Current => _current ??= new EngineAdsSdk();

    /// <summary>Starts fetching an ad for <paramref name="placement"/> unless one waits or is on its way.</summary>
    public void Load(string placement = DefaultPlacement) => _placements[placement].Load();

    /// <summary>Whether an ad waits for <paramref name="placement"/> right now.</summary>
    public bool IsReady(string placement = DefaultPlacement)
    {
        var slot = _placements[placement];
        slot.Load();
        return slot.IsReady;
    }

    /// <summary>
    /// Shows the ad waiting for <paramref name="placement"/>; <paramref name="result"/> hears
    /// how it ended when it closes, or <see cref="ShowResult.Failed"/> at once when none waits.
    /// </summary>
    public void Show(string placement = DefaultPlacement, Action<ShowResult>? result = null)
    {
        var slot = _placements[placement];
        var shown = placement == DefaultPlacement
            ? ShowCard(slot, () => result?.Invoke(ShowResult.Finished))
            : ShowVideo(slot, new VideoCallbacks(Closed: finished => result?.Invoke(finished ? ShowResult.Finished : ShowResult.Skipped)));
        if (!shown)
        {
            result?.Invoke(ShowResult.Failed);
            return;
        }
        slot.Load();
    }
}
