using System.Numerics;

namespace Korval.Kits.FirstPerson;

/// <summary>Where a shot went, for a tracer the renderer may draw: from the muzzle to where it stopped, at a game time.</summary>
public readonly record struct ShotTrace(Vector3 Start, Vector3 End, float Time);
