namespace Korval.Engine.Physics;

/// <summary>Two registered colliders in a fixed order (lower id first), so a pair has one key whichever side found it.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public ColliderPair(Collider a, Collider b)
    {
        (A, B) = a.Id <= b.Id ? (a, b) : (b, a);
    }

    public Collider A { get; }

    public Collider B { get; }

    public bool Contains(Collider collider) => ReferenceEquals(A, collider) || ReferenceEquals(B, collider);

    public bool Equals(ColliderPair other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B);

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(A.Id, B.Id);
}
