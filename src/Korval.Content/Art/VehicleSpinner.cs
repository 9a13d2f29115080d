using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// A moving piece of a vehicle (a rotor or a wheel): <paramref name="Mesh"/> is modelled around its
/// own origin, which sits at <paramref name="Pivot"/> in the body's space; it spins about
/// <paramref name="SpinAxis"/> (in the body's space) through that pivot.
/// </summary>
public sealed record VehicleSpinner(string Name, Mesh Mesh, Vector3 Pivot, Vector3 SpinAxis);
