using Korval.Engine.Rendering;

namespace Korval.Rendering;

/// <summary>
/// The background: <paramref name="Horizon"/> at and below eye level, blending to
/// <paramref name="Top"/> straight up. Match the horizon to the fog colour so far things melt into it.
/// </summary>
public readonly record struct Sky(Color Top, Color Horizon);
