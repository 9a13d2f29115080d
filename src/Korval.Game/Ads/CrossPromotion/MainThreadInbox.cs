using System.Collections.Concurrent;

namespace Korval.Game.Ads.CrossPromotion;

/// <summary>
/// Hands work from background requests to the engine loop, which is single-threaded: requests
/// post here from any thread, and the owning component runs what arrived in its Update.
/// </summary>
internal sealed class MainThreadInbox
{
    private readonly ConcurrentQueue<Action> _arrived = new();

    public void Post(Action work) => _arrived.Enqueue(work);

    public void Drain()
    {
        while (_arrived.TryDequeue(out var work)) work();
    }
}
