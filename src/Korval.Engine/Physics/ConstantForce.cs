using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Engine.Physics;

/// <summary>Pushes the rigid body on its object every physics step, with a world force and a force in the body's own frame.</summary>
public sealed class ConstantForce : Component
{
    /// <summary>Force in world space, in newtons.</summary>
    public Vector3 Force { get; set; }

    /// <summary>Force in the body's own frame (turning with it), in newtons.</summary>
    public Vector3 RelativeForce { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnable() => PhysicsWorld.Require().AddConstantForce(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => PhysicsWorld.Find()?.RemoveConstantForce(this);

    /// <summary>Adds this step's push to the body on the same object, if there is one.</summary>
    internal void Apply()
    {
        var body = SceneObject.GetComponent<Rigidbody>();
        body?.AddForce(Force + Vector3.Transform(RelativeForce, Transform.Rotation));
    }
}
