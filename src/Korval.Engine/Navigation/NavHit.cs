using System.Numerics;

namespace Korval.Engine.Navigation;

/// <summary>The result of sampling the navigation surface near a point.</summary>
/// <param name="Position">The nearest walkable point (the query point itself when nothing was found).</param>
/// <param name="Distance">Distance from the query point to <paramref name="Position"/>.</param>
/// <param name="Mask">Area mask of the surface found (0 when nothing was found).</param>
/// <param name="Hit">Whether a walkable point lay within the search distance.</param>
public readonly record struct NavHit(Vector3 Position, float Distance, int Mask, bool Hit);
