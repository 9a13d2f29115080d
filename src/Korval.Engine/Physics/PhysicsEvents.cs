/*
 * Queues touch events as value records and later plays them back in the order they were added.
 * TriggerEntered, TriggerExited and CollisionEntered only append to the queue, so no game callback
 * runs while pairs are still being collected. Dispatch then walks the queue and calls Deliver
 * twice per event, once for each side, with the other side as the argument. Collision callbacks
 * share one Collision record that is refilled before each side's delivery.
 */
using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Engine.Physics;

/// <summary>
/// Trigger and collision callbacks found during a physics step, delivered after it to every
/// active component of both objects. A failing callback is logged and the others still run.
/// </summary>
internal sealed class PhysicsEvents(Runtime runtime)
{
    private enum Kind { TriggerEnter, TriggerExit, CollisionEnter }

    /// <summary>
    /// Point, Normal and RelativeVelocity carry meaning for CollisionEnter alone; trigger events
    /// leave them at default.
    /// </summary>
    private readonly record struct Pending(Kind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

    private static readonly Action<Component, Collider> _triggerEnter = static (c, other) => c.OnTriggerEnter(other);
    private static readonly Action<Component, Collider> _triggerExit = static (c, other) => c.OnTriggerExit(other);
    private static readonly Action<Component, Collision> _collisionEnter = static (c, collision) => c.OnCollisionEnter(collision);

    private readonly List<Pending> _queue = [];
    private Collision? _collision;

    public void TriggerEntered(ColliderPair pair) => _queue.Add(new(Kind.TriggerEnter, pair.A, pair.B, default, default, default));

    public void TriggerExited(ColliderPair pair) => _queue.Add(new(Kind.TriggerExit, pair.A, pair.B, default, default, default));

    /// <summary>A new contact; <paramref name="normal"/> pushes <paramref name="b"/> away from <paramref name="a"/>.</summary>
    public void CollisionEntered(Collider a, Collider b, Vector3 point, Vector3 normal, Vector3 relativeVelocity) =>
        _queue.Add(new(Kind.CollisionEnter, a, b, point, normal, relativeVelocity));

    /// <summary>Delivers the queue, including events queued by the callbacks themselves.</summary>
    public void Dispatch()
    {
        // Count is read again on each pass and entries are only appended, so events queued by a
        // callback are reached in this same loop; a foreach would throw once the list changed.
        for (var i = 0; i < _queue.Count; i++)
        {
            var e = _queue[i];
            switch (e.Kind)
            {
                case Kind.CollisionEnter:
                    // The stored normal points from A to B and the velocity is B's minus A's, so
                    // A's view negates both. With normal (0, 1, 0) and velocity (0, -3, 0), A
                    // receives (0, -1, 0) and (0, 3, 0), while B receives the stored values.
                    Deliver(e.A, Reuse(e.B, e.Point, -e.Normal, -e.RelativeVelocity), _collisionEnter, nameof(Component.OnCollisionEnter));
                    Deliver(e.B, Reuse(e.A, e.Point, e.Normal, e.RelativeVelocity), _collisionEnter, nameof(Component.OnCollisionEnter));
                    break;
                case Kind.TriggerEnter:
                    Deliver(e.A, e.B, _triggerEnter, nameof(Component.OnTriggerEnter));
                    Deliver(e.B, e.A, _triggerEnter, nameof(Component.OnTriggerEnter));
                    break;
                default:
                    Deliver(e.A, e.B, _triggerExit, nameof(Component.OnTriggerExit));
                    Deliver(e.B, e.A, _triggerExit, nameof(Component.OnTriggerExit));
                    break;
            }
        }
        _queue.Clear();
    }

    /// <summary>
    /// Overwrites the shared record, so one side's delivery must finish before this is called for
    /// the other.
    /// </summary>
    private Collision Reuse(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        if (_collision is null) _collision = new Collision(other, point, normal, relativeVelocity);
        else _collision.Set(other, point, normal, relativeVelocity);
        return _collision;
    }

    private void Deliver<T>(Collider self, T argument, Action<Component, T> callback, string hook)
    {
        // An earlier callback may have destroyed this collider after the event was queued.
        if (self.IsDestroyed) return;
        var components = self.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Tested just before each call, so a component that an earlier callback switched off
            // is passed over.
            if (!c.IsActiveAndEnabled) continue;
            try { callback(c, argument); }
            catch (Exception e) { runtime.Report(e, c, hook); }
        }
    }
}
