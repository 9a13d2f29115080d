using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Korval.Engine.Physics;

/// <summary>What the physics world holds for one registered collider.</summary>
internal sealed class ColliderBinding
{
    /// <summary>The collider's shapes as they sit in the Jitter world.</summary>
    public List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>The Jitter body carrying the shapes: the collider's own, or its rigid body's.</summary>
    public RigidBody? Body { get; set; }

    /// <summary>The rigid body component the collider moves with, or null when it owns its body.</summary>
    public Rigidbody? Rigidbody { get; set; }

    /// <summary>The transform pose last copied to an owned body, to notice when game code moves it.</summary>
    public Vector3 SyncedPosition { get; set; }

    /// <summary>The rotation last copied to an owned body.</summary>
    public Quaternion SyncedRotation { get; set; }

    /// <summary>Whether the owned body follows a moving object as a kinematic body.</summary>
    public bool Driven { get; set; }
}
