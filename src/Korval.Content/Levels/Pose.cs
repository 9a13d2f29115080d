using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Content.Levels;

/// <summary>A place to stand: a world position and a heading, in degrees about the up axis (0 faces +Z, 90 faces +X).</summary>
public readonly record struct Pose(Vector3 Position, float Yaw)
{
    /// <summary>The heading as a rotation.</summary>
    public Quaternion Rotation => Euler.ToQuaternion(0f, Yaw, 0f);

    /// <summary>The level direction the pose faces.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The heading from <paramref name="from"/> towards <paramref name="to"/>, ignoring height.</summary>
    public static float YawTowards(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
}
