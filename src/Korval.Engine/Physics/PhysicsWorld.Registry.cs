/*
 * Registers and unregisters physics components, keeping the lists that the fixed step walks. A
 * collider counts as registered while its Binding is set, and sits in _owned only while no rigid
 * body carries it. Adding or removing a rigid body therefore moves colliders between bodies
 * through Detach and Attach, so either kind may register first.
 */
namespace Korval.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    public void AddCollider(Collider collider)
    {
        EnsureId(collider);
        collider.Binding = new ColliderBinding();
        Attach(collider);
        if (collider is CharacterController character) _characters.Add(character);
    }

    public void RemoveCollider(Collider collider)
    {
        if (collider.Binding is null) return;
        _triggers.Forget(collider);
        _contacts.Forget(collider);
        // Must precede Detach, which clears the binding's rigid body.
        if (collider.AttachedRigidbody is null) _owned.Remove(collider);
        if (collider is CharacterController character) _characters.Remove(character);
        _binder.Detach(collider);
        collider.Binding = null;
    }

    public void AddRigidbody(Rigidbody body)
    {
        body.CreateBody(_world);
        _bodies.Add(body);
        // CreateBody has to run first, since FindRigidbody skips rigid bodies whose Body is null.
        foreach (var collider in body.SceneObject.GetComponentsInChildren<Collider>())
            if (collider.Binding is not null && ShapeBinder.FindRigidbody(collider) == body) Rebind(collider);
    }

    public void RemoveRigidbody(Rigidbody body)
    {
        if (body.Body is null) return;
        _bodies.Remove(body);
        // Copied because Detach removes each collider from body.Colliders.
        var carried = body.Colliders.ToArray();
        foreach (var collider in carried) _binder.Detach(collider);
        _world.Remove(body.ReleaseBody());
        // With Body now null, each collider joins the next registered rigid body above, or gets
        // its own body.
        foreach (var collider in carried) Attach(collider);
    }

    public void AddConstantForce(ConstantForce force) => _forces.Add(force);

    public void RemoveConstantForce(ConstantForce force) => _forces.Remove(force);

    /// <summary>Rebuilds a registered collider's shapes where they belong now (its geometry or its rigid body changed).</summary>
    public void Rebind(Collider collider)
    {
        if (collider.AttachedRigidbody is null) _owned.Remove(collider);
        _binder.Detach(collider);
        Attach(collider);
    }

    private void Attach(Collider collider)
    {
        _binder.Attach(collider);
        if (collider.AttachedRigidbody is null) _owned.Add(collider);
    }
}
