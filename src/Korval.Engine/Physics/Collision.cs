using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Engine.Physics;

/// <summary>
/// What a collision-enter callback learns about the contact. The engine reuses one record for
/// every callback so that contacts allocate nothing: read it during the callback and copy what
/// must outlive it.
/// </summary>
public sealed class Collision
{
    /// <summary>Creates a contact record.</summary>
    public Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity) =>
        Set(collider, point, normal, relativeVelocity);

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>A contact point in world space.</summary>
    public Vector3 Point { get; private set; }

    /// <summary>The contact normal in world space, pointing from the other collider towards this object.</summary>
    public Vector3 Normal { get; private set; }

    /// <summary>This object's velocity relative to the other's at the moment of contact.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>Refills the record for the next callback.</summary>
    internal void Set(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }
}
