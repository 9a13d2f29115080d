using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Rendering;

/// <summary>
/// A soft round camera-facing quad of side <paramref name="Size"/> (world units) at a world position.
/// Additive particles brighten what is behind them (sparks, flashes); the others blend by alpha (smoke, dust).
/// </summary>
public readonly record struct Particle(Vector3 Position, float Size, Color Color, bool Additive = false);
