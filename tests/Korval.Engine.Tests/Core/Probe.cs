/*
 * Records the hooks and messages a behaviour receives, so that tests can compare their exact
 * order. Updates and fixed updates are only counted, which keeps the journal the same however many
 * frames run. Ping and Hear are called by name, through messages or delayed calls.
 */
using Korval.Engine.Core;

namespace Korval.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// Give probes one list to see their order relative to each other; otherwise each keeps its
    /// own.
    /// </summary>
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "probe";
    public int Updates { get; private set; }
    public int FixedUpdates { get; private set; }

    protected internal override void Awake() => Journal.Add($"{Label}.Awake");
    protected internal override void OnEnable() => Journal.Add($"{Label}.OnEnable");
    protected internal override void Start() => Journal.Add($"{Label}.Start");
    protected internal override void Update() => Updates++;
    protected internal override void FixedUpdate() => FixedUpdates++;
    protected internal override void OnDisable() => Journal.Add($"{Label}.OnDisable");
    protected internal override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");

    public void Ping() => Journal.Add($"{Label}.Ping");
    public void Hear(string word) => Journal.Add($"{Label}.Hear({word})");
}
