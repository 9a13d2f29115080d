using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Rendering;

/// <summary>
/// A soft round camera-facing quad of side <paramref name="Size"/> (world units) at a world position,
/// or, with a non-zero <paramref name="Tail"/> (a world offset back along its motion), a streak of that
/// width from the position to the tail's end. Additive particles brighten what is behind them
/// (sparks, flashes); the others blend by alpha (smoke, dust, rain).
/// </summary>
public readonly record struct Particle(Vector3 Position, float Size, Color Color, bool Additive = false, Vector3 Tail = default);
