using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Korval.Engine.Physics;

/// <summary>
/// Jitter's collision filters: pairs that must not block (triggers, ignored pairs, parts of one
/// hierarchy) are dropped before the shape test, edge contacts on triangle meshes are smoothed,
/// and every kept contact is reported to the contact tracker.
/// </summary>
internal sealed class PairFilter(ShapeBinder binder, CollisionRules rules, ContactTracker contacts) : IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly TriangleEdgeCollisionFilter _edges = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = binder.OwnerOf(proxyA);
        var b = binder.OwnerOf(proxyB);
        return a is null || b is null || rules.Blocks(a, b);
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!_edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        contacts.Touch(shapeA, shapeB, pointA, pointB, normal, penetration);
        return true;
    }
}
