using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Engine.Physics;

/// <summary>What a collision-enter callback learns about the contact.</summary>
public sealed class Collision
{
    /// <summary>Creates a contact record.</summary>
    public Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>A contact point in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The contact normal in world space.</summary>
    public Vector3 Normal { get; }

    /// <summary>Relative velocity of the two bodies at contact.</summary>
    public Vector3 RelativeVelocity { get; }
}
