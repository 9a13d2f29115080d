using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Korval.Engine.Physics;

/// <summary>A sphere collider of <see cref="Radius"/> around <see cref="Center"/>; it grows with its object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>Centre of the sphere in the object's space.</summary>
    public Vector3 Center { get => _center; set { _center = value; GeometryChanged(); } }

    /// <summary>Radius in the object's space (0.5 unless set).</summary>
    public float Radius { get => _radius; set { _radius = value; GeometryChanged(); } }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> shapes) =>
        shapes.Add(frame.Place(new SphereShape(MathF.Max(MathF.Abs(_radius) * frame.MaxScale, ShapeFrame.MinExtent)), _center));
}
