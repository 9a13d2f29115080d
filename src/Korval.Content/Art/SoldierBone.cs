using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// One rigid piece of a soldier. <paramref name="Mesh"/> is modelled around the part's pivot (its
/// joint) at the origin; <paramref name="Pivot"/> places that joint in the parent part's space
/// (in the model's space for the root, whose <paramref name="Parent"/> is -1).
/// </summary>
public sealed record SoldierBone(string Name, Mesh Mesh, int Parent, Vector3 Pivot);
