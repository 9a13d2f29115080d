using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Kits.Vehicles;

/// <summary>
/// A wheel of a car model: its object's name, its mesh (modelled around the hub, rolling about
/// +X; none for an invisible wheel) and where the hub sits in the model's space, the model
/// standing on the origin and facing +Z.
/// </summary>
public readonly record struct WheelPiece(string Name, Mesh? Mesh, Vector3 Pivot);
