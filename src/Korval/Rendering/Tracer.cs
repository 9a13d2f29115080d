using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Rendering;

/// <summary>A soft-edged line of <paramref name="Width"/> world units, always turned to face the camera.</summary>
public readonly record struct Tracer(Vector3 Start, Vector3 End, Color Color, float Width);
