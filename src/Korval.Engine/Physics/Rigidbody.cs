using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Korval.Engine.Core;

namespace Korval.Engine.Physics;

/// <summary>
/// Makes its object a simulated body. The colliders on the object and below it (unless they sit
/// under another rigid body) become its shape. After every physics step the simulated pose is
/// written to the object's transform; a transform moved by game code moves the body with it.
/// A kinematic body is not simulated: it follows its transform or <see cref="MovePosition"/>
/// and pushes dynamic bodies out of its way.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private List<Collider> _colliders = [];

    /// <summary>Mass in kilograms (1 unless set); must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
            Body?.SetMassInertia(_mass);
        }
    }

    /// <summary>
    /// Linear drag: every step the velocity is multiplied by 1 / (1 + drag × step length), so a
    /// falling body settles at about gravity / drag. 0 (the default) means no drag.
    /// </summary>
    public float Drag { get => _drag; set => _drag = Math.Max(value, 0f); }

    /// <summary>Angular drag, applied to the spin the same way as <see cref="Drag"/> (0.05 unless set).</summary>
    public float AngularDrag { get => _angularDrag; set => _angularDrag = Math.Max(value, 0f); }

    /// <summary>Whether gravity pulls the body (true unless set).</summary>
    public bool UseGravity { get => _useGravity; set => _useGravity = value; }

    /// <summary>
    /// Whether the body is kinematic: not moved by gravity, forces or contacts. Switching it on
    /// stops the body where it is; switching it off lets it fall from rest.
    /// </summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Body.Velocity = Vector3.Zero;
            Body.AngularVelocity = Vector3.Zero;
            Body.SetActivationState(true);
        }
    }

    /// <summary>Velocity in metres per second, world space. Writes are ignored on a kinematic body.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _velocity : Body.Velocity;
        set
        {
            if (Body is null) _velocity = value;
            else if (!_isKinematic) Body.Velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second, world space. Writes are ignored on a kinematic body.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity;
        set
        {
            if (Body is null) _angularVelocity = value;
            else if (!_isKinematic) Body.AngularVelocity = value;
        }
    }

    /// <summary>The Jitter body while the component is registered.</summary>
    internal RigidBody? Body { get; private set; }

    /// <summary>The colliders whose shapes this body carries.</summary>
    internal List<Collider> Colliders => _colliders;

    /// <inheritdoc />
    protected internal override void OnEnable() => PhysicsWorld.Require().AddRigidbody(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => PhysicsWorld.Find()?.RemoveRigidbody(this);

    /// <inheritdoc />
    protected internal override void ResetCopiedState()
    {
        // A copy starts at rest with a body and shapes of its own.
        Body = null;
        _colliders = [];
        _velocity = _angularVelocity = Vector3.Zero;
        ClearPending();
    }

    internal void CreateBody(World world)
    {
        var body = world.CreateRigidBody();
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Position = Transform.Position;
        body.Orientation = Transform.Rotation;
        if (!_isKinematic)
        {
            body.Velocity = _velocity;
            body.AngularVelocity = _angularVelocity;
        }
        body.SetMassInertia(_mass);
        Body = body;
        Remember();
    }

    /// <summary>Lets go of the Jitter body (the world removes it), keeping its motion for a later return.</summary>
    internal RigidBody ReleaseBody()
    {
        var body = Body!;
        _velocity = body.Velocity;
        _angularVelocity = body.AngularVelocity;
        Body = null;
        return body;
    }

    /// <summary>Mass and inertia follow the shapes after colliders join or leave.</summary>
    internal void ShapesChanged() => Body!.SetMassInertia(_mass);
}
