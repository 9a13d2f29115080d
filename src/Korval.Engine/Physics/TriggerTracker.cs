using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Korval.Engine.Physics;

/// <summary>
/// Finds trigger overlaps after each step. Only moving colliders look for overlaps — those of
/// rigid bodies and characters — so two pieces of static scenery never report one. A pair
/// enters in the first step it overlaps and exits in the first step it does not, or when one
/// of its colliders leaves the world.
/// </summary>
internal sealed class TriggerTracker(ShapeBinder binder, CollisionRules rules, PhysicsEvents events, DynamicTree tree)
{
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private HashSet<ColliderPair> _previous = [];
    private HashSet<ColliderPair> _current = [];

    /// <summary>Looks for the overlaps of one moving collider.</summary>
    public void Scan(Collider mover)
    {
        foreach (var shape in mover.Binding!.Shapes)
        {
            _candidates.Clear();
            tree.Query(_candidates, shape.WorldBoundingBox);
            foreach (var proxy in _candidates)
            {
                var other = binder.OwnerOf(proxy);
                if (other is null || !(mover.IsTrigger || other.IsTrigger)) continue;
                var pair = new ColliderPair(mover, other);
                if (_current.Contains(pair) || !rules.CanMeet(mover, other) || !Overlap(shape, (RigidBodyShape)proxy)) continue;
                _current.Add(pair);
                if (!_previous.Contains(pair)) events.TriggerEntered(pair);
            }
        }
    }

    /// <summary>Closes the step: pairs not seen again exit.</summary>
    public void EndStep()
    {
        foreach (var pair in _previous)
            if (!_current.Contains(pair)) events.TriggerExited(pair);
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    /// <summary>Ends the overlaps of a collider that left the world.</summary>
    public void Forget(Collider collider)
    {
        foreach (var pair in _previous)
            if (pair.Contains(collider)) events.TriggerExited(pair);
        _previous.RemoveWhere(pair => pair.Contains(collider));
    }

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }
}
