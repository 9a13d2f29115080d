using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    // A prewarm runs the lifetime in steps of this length, and never more than this many steps.
    private const float WarmStep = 0.1f;
    private const int MaxWarmSteps = 600;

    private Vector3[] _positions = [];
    private Vector3[] _velocities = [];
    private float[] _ages = [];
    private EmittedParticle[] _drawn = [];
    private int _count;
    private float _owed;
    private bool _warmed = true;

    /// <summary>Gives birth to <paramref name="count"/> particles at once, whatever the rate (a burst); a full pool skips the rest.</summary>
    public void Emit(int count)
    {
        if (!IsActiveAndEnabled) return;
        EnsurePool();
        for (var k = 0; k < count && _count < _positions.Length; k++) Spawn();
    }

    /// <summary>One frame of <paramref name="dt"/> game seconds: age and move, let the old die, give birth, then lay out what is drawn.</summary>
    internal void Simulate(float dt)
    {
        EnsurePool();
        if (!_warmed)
        {
            _warmed = true;
            var steps = Math.Min((int)MathF.Ceiling(_lifetime / WarmStep), MaxWarmSteps);
            for (var i = 0; i < steps; i++) Step(WarmStep);
        }
        Step(dt);
        for (var i = 0; i < _count; i++)
        {
            var t = _ages[i] / _lifetime;
            var position = WorldSpace ? _positions[i] : Transform.TransformPoint(_positions[i]);
            _drawn[i] = new EmittedParticle(position, StartSize + (EndSize - StartSize) * t, Color.Lerp(StartColor, EndColor, t), Tail(i, position));
        }
    }

    // The tail end goes through the same transform as the particle, so a scaled or turned
    // local-space emitter streaks exactly along the motion that is drawn.
    private Vector3 Tail(int i, Vector3 position)
    {
        if (_stretchSeconds == 0f) return Vector3.Zero;
        var back = _positions[i] - _velocities[i] * _stretchSeconds;
        return (WorldSpace ? back : Transform.TransformPoint(back)) - position;
    }

    private void Step(float dt)
    {
        var pull = new Vector3(0f, -Gravity * dt, 0f);
        if (!WorldSpace) pull = Transform.InverseTransformDirection(pull);
        for (var i = 0; i < _count; i++)
        {
            _ages[i] += dt;
            if (_ages[i] >= _lifetime)
            {
                RemoveAt(i--);
                continue;
            }
            _velocities[i] += pull;
            _positions[i] += _velocities[i] * dt;
        }
        if (!Emitting) return;
        _owed += _rate * dt;
        var born = (int)_owed;
        _owed -= born;
        for (var k = 0; k < born && _count < _positions.Length; k++) Spawn();
    }

    private void Spawn()
    {
        var local = Shape == EmitterShape.Sphere
            ? Rng.InsideUnitSphere() * Radius
            : new Vector3(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f)) * BoxSize;
        var spread = VelocitySpread;
        var velocity = Velocity + new Vector3(Rng.Range(-spread.X, spread.X), Rng.Range(-spread.Y, spread.Y), Rng.Range(-spread.Z, spread.Z));
        _positions[_count] = WorldSpace ? Transform.TransformPoint(local) : local;
        _velocities[_count] = WorldSpace ? Transform.TransformDirection(velocity) : velocity;
        _ages[_count] = 0f;
        _count++;
    }

    // The last particle takes the dead one's place; order does not matter to the drawing.
    private void RemoveAt(int i)
    {
        _count--;
        _positions[i] = _positions[_count];
        _velocities[i] = _velocities[_count];
        _ages[i] = _ages[_count];
    }

    private void EnsurePool()
    {
        if (_positions.Length == _maxParticles) return;
        Array.Resize(ref _positions, _maxParticles);
        Array.Resize(ref _velocities, _maxParticles);
        Array.Resize(ref _ages, _maxParticles);
        Array.Resize(ref _drawn, _maxParticles);
        _count = Math.Min(_count, _maxParticles);
    }
}
