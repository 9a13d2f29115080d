using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Korval.Engine.Physics;

/// <summary>
/// Turns the contacts Jitter reports during a step into collision-enter events: a pair of
/// colliders enters when it touches in a step after a step in which it did not. Jitter does not
/// test pairs whose bodies all sleep, so such a resting pair counts as still touching.
/// </summary>
internal sealed class ContactTracker(ShapeBinder binder, PhysicsEvents events)
{
    // Contacts a little apart still count: the solver holds resting bodies at about zero depth.
    private const float TouchTolerance = 0.005f;

    private HashSet<ColliderPair> _previous = [];
    private HashSet<ColliderPair> _current = [];

    /// <summary>A contact reported during the step; <paramref name="normal"/> pushes <paramref name="b"/> away from <paramref name="a"/>.</summary>
    public void Touch(RigidBodyShape a, RigidBodyShape b, in JVector pointA, in JVector pointB, in JVector normal, float penetration)
    {
        if (penetration < -TouchTolerance) return;
        var colliderA = binder.OwnerOf(a);
        var colliderB = binder.OwnerOf(b);
        if (colliderA is null || colliderB is null) return;
        var pair = new ColliderPair(colliderA, colliderB);
        if (!_current.Add(pair) || _previous.Contains(pair)) return;
        var point = (pointA + pointB) * 0.5f;
        events.CollisionEntered(colliderA, colliderB, point, normal, b.RigidBody.Velocity - a.RigidBody.Velocity);
    }

    /// <summary>Closes the step: resting pairs carry over and the step's pairs become the previous ones.</summary>
    public void EndStep()
    {
        foreach (var pair in _previous)
            if (!_current.Contains(pair) && Asleep(pair.A) && Asleep(pair.B)) _current.Add(pair);
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    /// <summary>Drops the pairs of a collider that left the world, so it enters afresh when it returns.</summary>
    public void Forget(Collider collider) => _previous.RemoveWhere(pair => pair.Contains(collider));

    private static bool Asleep(Collider collider) => collider.Binding?.Body is { IsActive: false };
}
