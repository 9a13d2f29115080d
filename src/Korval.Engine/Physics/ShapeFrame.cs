using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Korval.Engine.Core;

namespace Korval.Engine.Physics;

/// <summary>
/// Where a collider's object sits in the frame of the Jitter body that carries its shapes:
/// at the origin for a collider with its own body, or at its pose relative to the rigid body
/// it joined. Jitter bodies have no scale, so the object's scale is baked into the shapes.
/// </summary>
internal readonly record struct ShapeFrame(Vector3 Scale, Vector3 Offset, Quaternion Rotation)
{
    /// <summary>The smallest extent a shape is given: Jitter refuses empty shapes.</summary>
    public const float MinExtent = 1e-4f;

    /// <summary>The frame of a collider whose body sits on its own object.</summary>
    public static ShapeFrame Own(Transform part) => new(Vector3.Abs(part.LossyScale), Vector3.Zero, Quaternion.Identity);

    /// <summary>The frame of <paramref name="part"/> inside the body that sits on <paramref name="body"/>.</summary>
    public static ShapeFrame Relative(Transform body, Transform part)
    {
        var inverse = Quaternion.Inverse(body.Rotation);
        return new(Vector3.Abs(part.LossyScale), Vector3.Transform(part.Position - body.Position, inverse), inverse * part.Rotation);
    }

    /// <summary>The largest scale factor, for round shapes that cannot stretch.</summary>
    public float MaxScale => MathF.Max(Scale.X, MathF.Max(Scale.Y, Scale.Z));

    /// <summary>A point of the collider's object space in the body's frame.</summary>
    public Vector3 Point(Vector3 local) => Offset + Vector3.Transform(local * Scale, Rotation);

    /// <summary>Puts a shape built around the origin at <paramref name="center"/> (object space) in the body's frame.</summary>
    public RigidBodyShape Place(RigidBodyShape shape, Vector3 center)
    {
        var position = Point(center);
        var turned = MathF.Abs(Rotation.W) < 0.99999f;
        if (!turned && position.LengthSquared() < 1e-12f) return shape;
        JVector translation = position;
        var rotation = JMatrix.CreateFromQuaternion(turned ? Rotation : Quaternion.Identity);
        return new TransformedShape(shape, translation, rotation);
    }
}
