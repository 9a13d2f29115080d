using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Korval.Engine.Physics;

/// <summary>A box collider: <see cref="Size"/> full edge lengths around <see cref="Center"/>, scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>Centre of the box in the object's space.</summary>
    public Vector3 Center { get => _center; set { _center = value; GeometryChanged(); } }

    /// <summary>Full edge lengths of the box in the object's space (1, 1, 1 unless set).</summary>
    public Vector3 Size { get => _size; set { _size = value; GeometryChanged(); } }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> shapes)
    {
        var size = Vector3.Max(Vector3.Abs(_size) * frame.Scale, new Vector3(ShapeFrame.MinExtent));
        shapes.Add(frame.Place(new BoxShape(size), _center));
    }
}
