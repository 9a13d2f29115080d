namespace Korval.Content.Art;

/// <summary>
/// A level patch of ground (for a base, a helipad or a building) at world (<paramref name="X"/>,
/// <paramref name="Z"/>): flat within <paramref name="Radius"/>, blending back into the hills over
/// <paramref name="Falloff"/> metres. Without a <paramref name="Height"/> it keeps the hill height at its centre.
/// </summary>
public readonly record struct FlatPad(float X, float Z, float Radius, float Falloff = 8f, float? Height = null);
