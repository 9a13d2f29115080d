using System.Numerics;
using Jitter2.LinearMath;

namespace Korval.Engine.Physics;

public sealed partial class Rigidbody
{
    private Vector3 _force;
    private Vector3 _velocityChange;
    private Vector3 _torque;
    private Vector3 _angularImpulse;
    private Vector3 _angularVelocityChange;
    private Vector3? _moveTarget;
    private bool _movedByVelocity;
    private Vector3 _writtenPosition;
    private Quaternion _writtenRotation;
    private JVector _bodyPosition;
    private JQuaternion _bodyOrientation;

    /// <summary>Pushes the body; the push is applied in the next physics step. Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Impulse: _velocityChange += force / _mass; break;
            default: _velocityChange += force; break;
        }
    }

    /// <summary>Turns the body (world-space axis times strength); applied in the next physics step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            default: _angularVelocityChange += torque; break;
        }
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> in the next physics step. A kinematic body
    /// travels there, pushing dynamic bodies on its way; a dynamic body is placed there.
    /// </summary>
    public void MovePosition(Vector3 position) => _moveTarget = position;

    /// <summary>Before the step: follow transform edits and moves, then apply drag, gravity and the pushes gathered since the last step.</summary>
    internal void BeforeStep(float dt, Vector3 gravity)
    {
        var body = Body!;
        if (Transform.Position != _writtenPosition || Transform.Rotation != _writtenRotation)
        {
            body.Position = Transform.Position;
            body.Orientation = Transform.Rotation;
            Remember();
        }
        if (_moveTarget is { } target)
        {
            _moveTarget = null;
            if (_isKinematic)
            {
                body.Velocity = (target - (Vector3)body.Position) / dt;
                _movedByVelocity = true;
            }
            else body.Position = target;
        }
        if (!_isKinematic) Push(dt, gravity);
        ClearPending();
    }

    /// <summary>After the step: write a moved body's pose to the transform.</summary>
    internal void AfterStep()
    {
        var body = Body!;
        if (_movedByVelocity)
        {
            body.Velocity = JVector.Zero;
            _movedByVelocity = false;
        }
        if (body.Position == _bodyPosition && body.Orientation == _bodyOrientation) return;
        Transform.Position = body.Position;
        Transform.Rotation = body.Orientation;
        Remember();
    }

    private void Push(float dt, Vector3 gravity)
    {
        var body = Body!;
        body.Damping = (Damping(_drag, dt), Damping(_angularDrag, dt));
        var velocityChange = _velocityChange + _force * (dt / _mass);
        // Gravity is applied here rather than by Jitter, which would add it a step late; a sleeping body keeps sleeping.
        if (_useGravity && body.IsActive) velocityChange += gravity * dt;
        var angularImpulse = _angularImpulse + _torque * dt;
        var angularChange = _angularVelocityChange + (Vector3)JVector.Transform(angularImpulse, body.Data.InverseInertiaWorld);
        if (velocityChange == Vector3.Zero && angularChange == Vector3.Zero) return;
        body.Velocity = (Vector3)body.Velocity + velocityChange;
        body.AngularVelocity = (Vector3)body.AngularVelocity + angularChange;
        body.SetActivationState(true);
    }

    // Jitter damps by multiplying with (1 - factor) each step; this factor makes that 1 / (1 + drag × dt).
    private static float Damping(float drag, float dt) => drag * dt / (1f + drag * dt);

    private void ClearPending() =>
        _force = _velocityChange = _torque = _angularImpulse = _angularVelocityChange = Vector3.Zero;

    private void Remember()
    {
        _writtenPosition = Transform.Position;
        _writtenRotation = Transform.Rotation;
        _bodyPosition = Body!.Position;
        _bodyOrientation = Body.Orientation;
    }
}
