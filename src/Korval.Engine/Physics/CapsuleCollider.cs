using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Korval.Engine.Physics;

/// <summary>
/// A capsule collider standing along the object's Y axis: <see cref="Height"/> from end to end
/// (both rounded caps included) and <see cref="Radius"/>, around <see cref="Center"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Centre of the capsule in the object's space.</summary>
    public Vector3 Center { get => _center; set { _center = value; GeometryChanged(); } }

    /// <summary>Radius of the capsule (0.5 unless set); it grows with the larger of the X and Z scales.</summary>
    public float Radius { get => _radius; set { _radius = value; GeometryChanged(); } }

    /// <summary>Length from the bottom of the lower cap to the top of the upper one (2 unless set); never less than two radii.</summary>
    public float Height { get => _height; set { _height = value; GeometryChanged(); } }

    /// <summary>
    /// The world radius and half the straight middle section of a capsule of <paramref name="radius"/>
    /// and <paramref name="height"/> on an object of <paramref name="scale"/>.
    /// </summary>
    internal static (float Radius, float HalfLength) Measure(float radius, float height, Vector3 scale)
    {
        var r = MathF.Max(MathF.Abs(radius) * MathF.Max(scale.X, scale.Z), ShapeFrame.MinExtent);
        return (r, MathF.Max(MathF.Abs(height) * scale.Y * 0.5f - r, 0f));
    }

    /// <summary>An upright capsule shape of the given size, placed by <paramref name="frame"/> at <paramref name="center"/>.</summary>
    internal static RigidBodyShape CreateShape(in ShapeFrame frame, float radius, float height, Vector3 center)
    {
        var (r, halfLength) = Measure(radius, height, frame.Scale);
        return frame.Place(new CapsuleShape(r, 2f * halfLength), center);
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> shapes) =>
        shapes.Add(CreateShape(frame, _radius, _height, _center));
}
