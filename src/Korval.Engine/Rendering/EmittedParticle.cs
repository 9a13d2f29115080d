using System.Numerics;

namespace Korval.Engine.Rendering;

/// <summary>One live particle of an emitter as it is drawn this frame.</summary>
/// <param name="Position">World position.</param>
/// <param name="Size">Side of the camera-facing quad, in world units; the width of a streak.</param>
/// <param name="Color">Colour and opacity for its age.</param>
/// <param name="Tail">
/// World offset from <paramref name="Position"/> to the far end of its streak, back along its motion;
/// zero for a round particle.
/// </param>
public readonly record struct EmittedParticle(Vector3 Position, float Size, Color Color, Vector3 Tail);
