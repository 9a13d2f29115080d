using System.Numerics;
using Jitter2.Collision.Shapes;
using Korval.Engine.Core;

namespace Korval.Engine.Physics;

/// <summary>
/// An upright capsule for walkers, moved only by <see cref="Move"/>: the capsule is swept
/// through the world and slides along what it meets, climbs slopes up to <see cref="SlopeLimit"/>,
/// steps onto ledges up to <see cref="StepOffset"/> and keeps to the ground when walking down.
/// It stays <see cref="SkinWidth"/> clear of surfaces. For triggers it is a moving collider;
/// ray casts hit it; dynamic bodies are pushed out of it.
/// </summary>
public sealed class CharacterController : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Centre of the capsule in the object's space.</summary>
    public Vector3 Center { get => _center; set { _center = value; GeometryChanged(); } }

    /// <summary>Radius of the capsule (0.5 unless set).</summary>
    public float Radius { get => _radius; set { _radius = value; GeometryChanged(); } }

    /// <summary>Height of the capsule from end to end (2 unless set).</summary>
    public float Height { get => _height; set { _height = value; GeometryChanged(); } }

    /// <summary>The highest ledge the character steps onto while walking (0.3 m unless set).</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest slope in degrees that counts as ground (45 unless set).</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap kept between the capsule and every surface (0.02 m unless set).</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Whether the last move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The distance the last move covered, per second of that frame or step.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    internal override bool JoinsRigidbody => false;

    /// <summary>
    /// Moves by <paramref name="motion"/> (world space, this frame's displacement), sliding along
    /// what is in the way; does nothing while the controller is not enabled on an active object.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (Binding is null || !float.IsFinite(motion.X + motion.Y + motion.Z)) return CollisionFlags.None;
        var start = Transform.TransformPoint(_center);
        var center = start;
        var (radius, halfLength) = CapsuleCollider.Measure(_radius, _height, Vector3.Abs(Transform.LossyScale));
        var shape = new MoverShape(this, radius, halfLength, MathF.Max(SkinWidth, 1e-3f),
            MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathF.PI / 180f), MathF.Max(StepOffset, 0f));
        CollisionFlags = PhysicsWorld.Require().Motor.Move(shape, ref center, motion, IsGrounded);
        Transform.Position += center - start;
        ShapeBinder.SyncOwnedBody(this);
        var dt = Clock.DeltaTime;
        Velocity = dt > 0f ? (center - start) / dt : Vector3.Zero;
        IsGrounded = (CollisionFlags & CollisionFlags.Below) != 0;
        return CollisionFlags;
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> shapes) =>
        shapes.Add(CapsuleCollider.CreateShape(frame, _radius, _height, _center));
}
