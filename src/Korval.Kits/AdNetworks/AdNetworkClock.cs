using Korval.Engine;
using Korval.Engine.Core;
using Korval.Engine.Logging;

namespace Korval.Kits.AdNetworks;

/// <summary>
/// Delivers the simulated networks' answers on the engine loop, in real time: a paused game
/// (time scale 0) still receives its ads, the way a device's ad services keep working under
/// a paused game. Answers run after the frame's updates, in the order they fall due.
/// </summary>
internal sealed class AdNetworkClock : EngineSystem
{
    /// <inheritdoc />
    public override int Order => SystemOrder.Services;

    private sealed class Entry(float due, Action answer)
    {
        public float Due { get; } = due;
        public Action Answer { get; } = answer;
        public bool Done { get; set; }
    }

    private readonly List<Entry> _pending = [];

    public static AdNetworkClock Current => Runtime.Require().GetSystem<AdNetworkClock>();

    /// <summary>Runs <paramref name="answer"/> in the first frame at least <paramref name="seconds"/> real seconds from now.</summary>
    public void After(float seconds, Action answer) => _pending.Add(new Entry(Clock.RealTimeSinceStartup + seconds, answer));

    /// <inheritdoc />
    protected override void AfterUpdate(float dt)
    {
        if (_pending.Count == 0) return;
        var now = Clock.RealTimeSinceStartup;
        // Answers may ask for more fetches; those wait for a later pass.
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = _pending[i];
            if (entry.Due > now) continue;
            entry.Done = true;
            try { entry.Answer(); }
            catch (Exception e) { Log.Error($"ad network answer failed: {ExceptionText.Of(e)}"); }
        }
        _pending.RemoveAll(static e => e.Done);
    }
}
