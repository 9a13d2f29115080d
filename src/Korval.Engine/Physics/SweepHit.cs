using System.Numerics;

namespace Korval.Engine.Physics;

/// <summary>Where a swept shape first touched something: the point on the obstacle, the obstacle's normal facing the shape, and the distance swept.</summary>
internal readonly record struct SweepHit(Vector3 Point, Vector3 Normal, float Distance);
