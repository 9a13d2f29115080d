using System.Numerics;
using Korval.Engine.Physics;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// One bullet of a gun that has found something, just before the kit resolves it: the gun, the
/// muzzle it leaves from, the direction it was fired along and what its ray hit.
/// </summary>
public readonly record struct GunShot(Gun Gun, Vector3 Muzzle, Vector3 Direction, RaycastHit Hit);
