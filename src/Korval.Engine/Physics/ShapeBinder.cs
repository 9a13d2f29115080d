using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Korval.Engine.Physics;

/// <summary>
/// Puts colliders' shapes into the Jitter world: onto the body of the nearest registered rigid
/// body above them, or onto a body of their own (static scenery, or kinematic for a character).
/// It also answers which collider a shape found by a query belongs to.
/// </summary>
internal sealed class ShapeBinder(World world)
{
    private readonly Dictionary<RigidBodyShape, Collider> _owners = new(ReferenceEqualityComparer.Instance);
    private readonly List<Arbiter> _released = [];

    /// <summary>The collider that owns a proxy found in the tree, or null for anything else.</summary>
    public Collider? OwnerOf(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && _owners.TryGetValue(shape, out var owner) ? owner : null;

    /// <summary>The registered rigid body <paramref name="collider"/> should move with, or null.</summary>
    public static Rigidbody? FindRigidbody(Collider collider)
    {
        if (!collider.JoinsRigidbody) return null;
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { Body: not null } body) return body;
        }
        return null;
    }

    public void Attach(Collider collider)
    {
        var binding = collider.Binding!;
        var rigidbody = FindRigidbody(collider);
        ShapeFrame frame;
        if (rigidbody is null)
        {
            binding.Body = CreateOwnBody(collider);
            frame = ShapeFrame.Own(collider.Transform);
        }
        else
        {
            binding.Body = rigidbody.Body!;
            binding.Rigidbody = rigidbody;
            rigidbody.Colliders.Add(collider);
            frame = ShapeFrame.Relative(rigidbody.Transform, collider.Transform);
        }
        collider.CreateShapes(frame, binding.Shapes);
        foreach (var shape in binding.Shapes)
        {
            binding.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            _owners[shape] = collider;
        }
        rigidbody?.ShapesChanged();
    }

    public void Detach(Collider collider)
    {
        var binding = collider.Binding!;
        var rigidbody = binding.Rigidbody;
        LetGo(binding.Body!);
        foreach (var shape in binding.Shapes)
        {
            _owners.Remove(shape);
            if (rigidbody is not null) binding.Body!.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }
        binding.Shapes.Clear();
        if (rigidbody is null) world.Remove(binding.Body!);
        else
        {
            rigidbody.Colliders.Remove(collider);
            rigidbody.ShapesChanged();
        }
        binding.Body = null;
        binding.Rigidbody = null;
    }

    /// <summary>
    /// Drops the contacts of <paramref name="body"/> (only those with <paramref name="other"/> when
    /// given) and wakes the bodies they held. Jitter keeps a contact, and lets a body that rests on
    /// it sleep, until the shapes part; a pair that stops blocking must let go at once.
    /// </summary>
    public void LetGo(RigidBody body, RigidBody? other = null)
    {
        _released.Clear();
        foreach (var arbiter in body.Contacts)
            if (other is null || arbiter.Body1 == other || arbiter.Body2 == other) _released.Add(arbiter);
        foreach (var arbiter in _released)
        {
            Wake(arbiter.Body1);
            Wake(arbiter.Body2);
            world.Remove(arbiter);
        }
        Wake(body);
    }

    /// <summary>Moves an owned body to its object's pose and remembers the pose.</summary>
    public static void SyncOwnedBody(Collider collider)
    {
        var binding = collider.Binding!;
        var transform = collider.Transform;
        binding.SyncedPosition = transform.Position;
        binding.SyncedRotation = transform.Rotation;
        // Both parts of the pose are written before the body's bounds and contacts are brought
        // up to date, once: the orientation's setter does that for the whole pose.
        binding.Body!.Data.Position = binding.SyncedPosition;
        binding.Body.Orientation = binding.SyncedRotation;
    }

    /// <summary>
    /// Moves an owned body that follows a moving object (an enemy's hit zone on a bone, his
    /// detection volume). The first move makes the body kinematic and keeps it awake; from then on
    /// its pose is written as it stands, with no velocity, and the step brings its bounds up to
    /// date with every other awake body's, where a static body's would be moved in the tree one by
    /// one. What it touches meets it where it stands, as it would a static body put there.
    /// </summary>
    public static void Drive(Collider collider)
    {
        var binding = collider.Binding!;
        var body = binding.Body!;
        if (!binding.Driven)
        {
            binding.Driven = true;
            body.MotionType = MotionType.Kinematic;
            body.DeactivationTime = TimeSpan.MaxValue;
        }
        var transform = collider.Transform;
        binding.SyncedPosition = transform.Position;
        binding.SyncedRotation = transform.Rotation;
        Settle(binding);
        if (!body.IsActive) body.SetActivationState(true);
    }

    /// <summary>
    /// Writes a driven body's pose back as its object gave it: the step turns every awake body by
    /// its (zero) spin and normalises the result, which would move the last bits of the rotation.
    /// </summary>
    public static void Settle(ColliderBinding binding)
    {
        ref var data = ref binding.Body!.Data;
        data.Position = binding.SyncedPosition;
        data.Orientation = binding.SyncedRotation;
    }

    private static void Wake(RigidBody body)
    {
        if (body.MotionType != MotionType.Static) body.SetActivationState(true);
    }

    private RigidBody CreateOwnBody(Collider collider)
    {
        var body = world.CreateRigidBody();
        body.MotionType = collider is CharacterController ? MotionType.Kinematic : MotionType.Static;
        collider.Binding!.Body = body;
        SyncOwnedBody(collider);
        return body;
    }
}
