using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Korval.Engine.Physics;

/// <summary>
/// Sphere overlaps and capsule sweeps through Jitter's dynamic tree. The filter
/// delegates are made once and read the current query's settings from fields, so a query
/// allocates nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly DynamicTree _tree;
    private readonly ShapeBinder _binder;
    private readonly CollisionRules _rules;
    private readonly DynamicTree.SweepCastFilterPre _sweepFilter;
    private readonly DynamicTree.SweepCastFilterPost _sweepStartsInside;
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private Collider? _mover;

    public PhysicsQueries(DynamicTree tree, ShapeBinder binder, CollisionRules rules)
    {
        _tree = tree;
        _binder = binder;
        _rules = rules;
        _sweepFilter = proxy => _binder.OwnerOf(proxy) is { } c && _rules.Blocks(_mover!, c);
        // A capsule that starts inside something is pushed out before it sweeps; a leftover overlap must not pin it.
        _sweepStartsInside = static result => result.Normal.LengthSquared() > 0f;
    }

    public void OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, bool includeTriggers)
    {
        results.Clear();
        var r = MathF.Max(radius, ShapeFrame.MinExtent);
        _candidates.Clear();
        _tree.Query(_candidates, new JBoundingBox(center - new Vector3(r), center + new Vector3(r)));
        var sphere = SupportPrimitives.CreateSphere(r);
        foreach (var proxy in _candidates)
        {
            var c = _binder.OwnerOf(proxy);
            if (c is null || (c.IsTrigger && !includeTriggers) || !Layers.Contains(layerMask, c.SceneObject.Layer) || results.Contains(c)) continue;
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, center, body.Position)) results.Add(c);
        }
    }

    /// <summary>
    /// Sweeps an upright capsule of <paramref name="mover"/> from <paramref name="center"/> along the unit
    /// <paramref name="direction"/>; the hit normal faces the capsule.
    /// </summary>
    public bool SweepCapsule(Collider mover, float radius, float halfLength, Vector3 center, Vector3 direction, float maxDistance, out SweepHit hit)
    {
        _mover = mover;
        var found = _tree.SweepCastCapsule(radius, halfLength, JQuaternion.Identity, center, direction, maxDistance,
            _sweepFilter, _sweepStartsInside, out _, out _, out var point, out var normal, out var distance);
        hit = new SweepHit(point, -(Vector3)normal, distance);
        return found;
    }

    /// <summary>How far and which way to push an upright capsule out of the deepest solid shape it sits in.</summary>
    public bool DeepestPenetration(Collider mover, float radius, float halfLength, Vector3 center, out Vector3 push)
    {
        push = Vector3.Zero;
        var reach = new Vector3(radius, radius + halfLength, radius);
        _candidates.Clear();
        _tree.Query(_candidates, new JBoundingBox(center - reach, center + reach));
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var deepest = 0f;
        foreach (var proxy in _candidates)
        {
            if (_binder.OwnerOf(proxy) is not { } c || !_rules.Blocks(mover, c)) continue;
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            if (!NarrowPhase.MprEpa(capsule, shape, JQuaternion.Identity, body.Orientation, center, body.Position,
                    out _, out _, out var normal, out var depth) || depth <= deepest) continue;
            deepest = depth;
            push = -(Vector3)normal * depth;
        }
        return deepest > 0f;
    }
}
