using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Engine.Rendering;

/// <summary>
/// Spawns soft camera-facing particles (rain, snow, dust, glows) in a box or ball around its
/// object and moves them on game time: each lives <see cref="Lifetime"/> seconds, growing from
/// <see cref="StartSize"/> to <see cref="EndSize"/> and blending from <see cref="StartColor"/> to
/// <see cref="EndColor"/>. With <see cref="StretchSeconds"/> set they draw as streaks along their
/// motion instead of round spots. Particles are kept in a pool of <see cref="MaxParticles"/> made once,
/// so a running emitter allocates nothing; when the pool is full new particles are skipped.
/// Switching the emitter off clears its particles.
/// </summary>
public sealed partial class ParticleEmitter : Behaviour
{
    private float _rate = 10f;
    private float _lifetime = 2f;
    private int _maxParticles = 256;
    private float _stretchSeconds;

    /// <summary>Particles born per second while <see cref="Emitting"/> (not negative).</summary>
    public float Rate { get => _rate; set => _rate = Math.Max(value, 0f); }

    /// <summary>Seconds each particle lives (above 0).</summary>
    public float Lifetime
    {
        get => _lifetime;
        set => _lifetime = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "particles need a positive lifetime");
    }

    /// <summary>Size of the pool: the most particles alive at once (not negative).</summary>
    public int MaxParticles { get => _maxParticles; set => _maxParticles = Math.Max(value, 0); }

    /// <summary>Whether new particles are born; the living ones play out either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Whether the emitter starts as if it had already run for one lifetime, so a volume of rain is full at once.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Side of a particle at birth, in world units.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Side of a particle at the end of its life.</summary>
    public float EndSize { get; set; } = 0.2f;

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of its life (fade out with alpha 0).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Velocity at birth along the emitter's own axes, in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Random spread added to <see cref="Velocity"/>: up to this much either way on each axis.</summary>
    public Vector3 VelocitySpread { get; set; }

    /// <summary>
    /// How long a streak each particle leaves, as seconds of travel at its present velocity: it is
    /// drawn from where it is back to where that velocity had it this long ago, so fast drops read as
    /// rain. 0 (the default) keeps it a round spot; negative values count as 0.
    /// </summary>
    public float StretchSeconds { get => _stretchSeconds; set => _stretchSeconds = Math.Max(value, 0f); }

    /// <summary>Downward pull along world −Y, in units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>The spawning volume.</summary>
    public EmitterShape Shape { get; set; } = EmitterShape.Box;

    /// <summary>Full edge lengths of the spawning box, in the object's space.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Radius of the spawning ball, in the object's space.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>
    /// Whether particles stay where they were born when the object moves (true), or ride along
    /// with it (false: their positions and velocities live in the object's space).
    /// </summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Whether particles brighten what is behind them (glows, sparks) rather than cover it.</summary>
    public bool Additive { get; set; }

    /// <summary>Number of particles alive.</summary>
    public int LiveCount => _count;

    /// <summary>The live particles as they are drawn this frame, in no particular order.</summary>
    public ReadOnlySpan<EmittedParticle> Live => _drawn.AsSpan(0, _count);

    /// <summary>Every enabled emitter on an active object, in no particular order.</summary>
    public static IReadOnlyList<ParticleEmitter> All => Runtime.Require().GetSystem<ParticleSimulation>().Emitters;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        _count = 0;
        _owed = 0f;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _warmed = !Prewarm;
        Runtime.Require().GetSystem<ParticleSimulation>().Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Runtime.Current?.FindSystem<ParticleSimulation>()?.Remove(this);
        Clear();
    }

    /// <inheritdoc />
    protected internal override void ResetCopiedState()
    {
        // A copy gets a pool of its own on its first frame.
        _positions = [];
        _velocities = [];
        _ages = [];
        _drawn = [];
        Clear();
    }
}
