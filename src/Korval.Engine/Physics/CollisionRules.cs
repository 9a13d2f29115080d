namespace Korval.Engine.Physics;

/// <summary>
/// Which registered colliders interact: triggers never block, ignored pairs neither block nor
/// report overlaps, and a moving thing never meets the colliders it carries — the parts of one
/// rigid body, or what sits below a rigid body or a character (its hit zones, the gun in its
/// hand). Static scenery may be parented freely: a crate under a level's ground still lands on it.
/// </summary>
internal sealed class CollisionRules
{
    private readonly HashSet<ColliderPair> _ignored = [];

    public void SetIgnored(Collider a, Collider b, bool ignore)
    {
        if (ignore) _ignored.Add(new ColliderPair(a, b));
        else _ignored.Remove(new ColliderPair(a, b));
    }

    public bool IsIgnored(Collider a, Collider b) => _ignored.Count > 0 && _ignored.Contains(new ColliderPair(a, b));

    /// <summary>Whether the two colliders may see each other at all.</summary>
    public bool CanMeet(Collider a, Collider b) =>
        !ReferenceEquals(a, b)
        && !ReferenceEquals(a.Binding?.Body, b.Binding?.Body)
        && !Carries(a, b)
        && !Carries(b, a)
        && !IsIgnored(a, b);

    /// <summary>Whether the two colliders stop each other.</summary>
    public bool Blocks(Collider a, Collider b) => !a.IsTrigger && !b.IsTrigger && CanMeet(a, b);

    /// <summary>Whether <paramref name="part"/> sits below the rigid body or character that moves <paramref name="mover"/>.</summary>
    private static bool Carries(Collider mover, Collider part)
    {
        var carrier = mover is CharacterController ? mover.Transform : mover.Binding?.Rigidbody?.Transform;
        return carrier is not null && part.Transform.IsChildOf(carrier);
    }

    /// <summary>Forgets the ignored pairs of a collider that is gone for good.</summary>
    public void Forget(Collider collider)
    {
        if (_ignored.Count > 0) _ignored.RemoveWhere(pair => pair.Contains(collider));
    }
}
