using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Rendering;

/// <summary>
/// One directional sun plus flat ambient light. <paramref name="SunDirection"/> is the way the
/// light travels (from the sun toward the ground), world space; it need not be normalised.
/// </summary>
public readonly record struct Lighting(Vector3 SunDirection, Color SunColor, float SunIntensity, Color Ambient)
{
    /// <summary>A clear afternoon: warm sun from high behind the left shoulder, cool ambient.</summary>
    public static Lighting Daylight => new(new Vector3(0.4f, -1f, 0.6f), new Color(1f, 0.95f, 0.85f), 0.8f, new Color(0.35f, 0.38f, 0.45f));
}
