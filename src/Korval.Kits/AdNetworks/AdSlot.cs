namespace Korval.Kits.AdNetworks;

/// <summary>
/// One ad a network holds for a placement: empty, on its way, or waiting to be shown. A
/// cleared slot ignores the answer of a fetch it had started.
/// </summary>
internal sealed class AdSlot(SimulatedNetwork network)
{
    private int _generation;

    public bool IsLoading { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>Starts a fetch unless one is on its way or an ad waits; false when it did not start one.</summary>
    public bool Load(Action<bool>? answered = null)
    {
        if (IsLoading || IsReady) return false;
        IsLoading = true;
        var generation = _generation;
        network.Fetch(filled =>
        {
            if (generation != _generation) return;
            IsLoading = false;
            IsReady = filled;
            answered?.Invoke(filled);
        });
        return true;
    }

    /// <summary>Hands out the waiting ad; false when there is none.</summary>
    public bool Take()
    {
        if (!IsReady) return false;
        IsReady = false;
        return true;
    }

    /// <summary>Forgets the ad and any fetch on its way.</summary>
    public void Clear()
    {
        _generation++;
        IsLoading = IsReady = false;
    }
}
