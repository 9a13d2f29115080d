namespace Korval.Engine.Rendering;

/// <summary>
/// Moves, ages and spawns the particles of every enabled emitter once a frame after updates, by
/// game time: while time is stopped nothing moves, nothing is born and nothing dies.
/// </summary>
internal sealed class ParticleSimulation : EngineSystem
{
    private readonly List<ParticleEmitter> _emitters = [];

    /// <inheritdoc />
    public override int Order => SystemOrder.Particles;

    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    public void Add(ParticleEmitter emitter) => _emitters.Add(emitter);

    public void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);

    /// <inheritdoc />
    protected internal override void AfterUpdate(float dt)
    {
        if (dt <= 0f) return;
        var runtime = Runtime.Require();
        for (var i = 0; i < _emitters.Count; i++)
        {
            try { _emitters[i].Simulate(dt); }
            catch (Exception e) { runtime.Report(e, _emitters[i], "simulate"); }
        }
    }
}
