using Korval.Engine.Rendering;

namespace Korval.Rendering;

/// <summary>
/// Linear distance fog: nothing before <paramref name="Start"/>, fully <paramref name="Color"/> from
/// <paramref name="End"/> on. An end at or before the start turns fog off.
/// </summary>
public readonly record struct Fog(Color Color, float Start, float End)
{
    /// <summary>Whether any fog shows.</summary>
    public bool Enabled => End > Start;

    /// <summary>How much of a surface at <paramref name="distance"/> is hidden by fog, 0 to 1.</summary>
    public float Amount(float distance) => Enabled ? Math.Clamp((distance - Start) / (End - Start), 0f, 1f) : 0f;
}
