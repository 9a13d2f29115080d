namespace Korval.Engine.Physics;

/// <summary>
/// Which registered colliders interact: triggers never block, ignored pairs neither block nor
/// report overlaps, and colliders of one rigid body or of one object hierarchy never meet each
/// other (a character's own hit zones must not stop it or enter its own triggers).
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

    /// <summary>Whether the two solid-or-trigger colliders may see each other at all.</summary>
    public bool CanMeet(Collider a, Collider b) =>
        !ReferenceEquals(a, b)
        && !ReferenceEquals(a.Binding?.Body, b.Binding?.Body)
        && !a.Transform.IsChildOf(b.Transform)
        && !b.Transform.IsChildOf(a.Transform)
        && !IsIgnored(a, b);

    /// <summary>Whether the two colliders stop each other.</summary>
    public bool Blocks(Collider a, Collider b) => !a.IsTrigger && !b.IsTrigger && CanMeet(a, b);

    /// <summary>Forgets the ignored pairs of a collider that is gone for good.</summary>
    public void Forget(Collider collider)
    {
        if (_ignored.Count > 0) _ignored.RemoveWhere(pair => pair.Contains(collider));
    }
}
