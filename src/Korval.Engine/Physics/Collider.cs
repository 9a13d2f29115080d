using Jitter2.Collision.Shapes;
using Korval.Engine.Core;

namespace Korval.Engine.Physics;

/// <summary>
/// Base of every collider shape. A collider takes part in physics while it is enabled on an
/// active object; it uses its object's layer and follows its object's transform. Under a rigid
/// body (on the body's object or below it) it moves with that body; otherwise it is static
/// scenery that is moved to its object's pose before each physics step. A trigger reports
/// overlaps instead of blocking.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;

    /// <summary>Whether this collider only reports overlaps; triggers never block and rays ignore them.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Binding?.Body is { } body) PhysicsWorld.Require().LetGo(body);
        }
    }

    /// <summary>The rigid body this collider moves with, or null for static scenery.</summary>
    public Rigidbody? AttachedRigidbody => Binding?.Rigidbody;

    /// <summary>The collider's physics handles while it is registered; null otherwise.</summary>
    internal ColliderBinding? Binding { get; set; }

    /// <summary>A number that orders collider pairs; given on first registration and kept after.</summary>
    internal int Id { get; set; }

    /// <summary>Whether the collider may become part of a rigid body found above it.</summary>
    internal virtual bool JoinsRigidbody => true;

    /// <inheritdoc />
    protected internal override void OnEnable() => PhysicsWorld.Require().AddCollider(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => PhysicsWorld.Find()?.RemoveCollider(this);

    /// <inheritdoc />
    protected internal override void ResetCopiedState()
    {
        Binding = null;
        Id = 0;
    }

    /// <summary>Builds this collider's shapes, placed by <paramref name="frame"/>, into <paramref name="shapes"/>.</summary>
    internal abstract void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> shapes);

    /// <summary>Rebuilds the shapes after a geometry property changed while registered.</summary>
    private protected void GeometryChanged()
    {
        if (Binding is not null) PhysicsWorld.Require().Rebind(this);
    }
}
