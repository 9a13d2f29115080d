using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Kits.Vehicles;

/// <summary>
/// Arcade handling for a car: a <see cref="Rigidbody"/> with a box collider on the same object
/// rides on the <see cref="CarWheel"/>s found below it, which feel for the ground with rays.
/// Every physics step the wheels push with springs and dampers, grip sideways, drive, brake and
/// steer; a little downforce, anti-roll bars and a righting push keep the car on its wheels.
/// The rigid body's origin is its centre of mass, so cars are built with the root low.
/// </summary>
/// <remarks>
/// Wheels are listed in child order and taken as axle pairs, left wheel first, for the
/// anti-roll bars. The car reads <see cref="Input"/> only while <see cref="CanControl"/> is on;
/// otherwise it behaves as if nobody touched the pedals and holds still once it has stopped.
/// </remarks>
public sealed partial class CarDrive : Behaviour
{
    private CarWheel[] _wheels = [];
    private Rigidbody? _body;
    private float _steerAngle;
    private int _drivenWheels;
    private int _handbrakedWheels;
    private int _groundedWheels;
    private Vector3 _gravity;

    /// <summary>The handling numbers (shared with the cars built alike).</summary>
    public CarTuning Tuning { get; set; } = new();

    /// <summary>What the driver asks for; kept until replaced.</summary>
    public CarInput Input { get; set; }

    /// <summary>Whether <see cref="Input"/> reaches the car (the controls are enabled).</summary>
    public bool CanControl { get; set; } = true;

    /// <summary>The car's wheels, in child order.</summary>
    public IReadOnlyList<CarWheel> Wheels => _wheels;

    /// <summary>The rigid body the car moves with.</summary>
    public Rigidbody? Body => _body;

    /// <summary>Speed along the car's nose, metres per second; negative while backing up.</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary><see cref="ForwardSpeed"/> as a share of the top speed, 0..1 whichever way the car rolls.</summary>
    public float SpeedFraction => Math.Clamp(MathF.Abs(ForwardSpeed) / Tuning.TopSpeed, 0f, 1f);

    /// <summary>Whether any wheel touched the ground in the latest physics step.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The front wheels' steering angle, degrees; positive turns right.</summary>
    public float SteerAngle => _steerAngle;

    /// <inheritdoc />
    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _wheels = [.. SceneObject.GetComponentsInChildren<CarWheel>(includeInactive: true)];
        _drivenWheels = _handbrakedWheels = 0;
        foreach (var wheel in _wheels)
        {
            if (wheel.Driven) _drivenWheels++;
            if (wheel.Handbraked) _handbrakedWheels++;
        }
        var restCompression = RestCompression();
        foreach (var wheel in _wheels) wheel.Settle(Tuning.SuspensionLength, restCompression);
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (!_body.IsLive() || !_body.IsActiveAndEnabled || _body.IsKinematic) return;
        var body = _body;
        var dt = Clock.DeltaTime;
        var input = CanControl ? Input : default;
        ForwardSpeed = Vector3.Dot(body.Velocity, Transform.Forward);
        SteerToward(input.Steering, dt);
        _gravity = Physics.Gravity;
        var ground = SpringWheels(dt);
        BalanceAxles();
        var pedals = ReadPedals(input);
        foreach (var wheel in _wheels)
        {
            if (wheel.IsGrounded) PushAt(body, wheel.Hub(Transform), Transform.Up * wheel.Load + Tyre(body, wheel, pedals, dt));
            wheel.Pose(_steerAngle, dt);
        }
        KeepUpright(body, ground);
    }

    // The spring compression at which each wheel carries its share of the car's weight.
    private float RestCompression()
    {
        if (_body is null || _wheels.Length == 0) return 0f;
        var weight = _body.Mass * MathF.Abs(Physics.Gravity.Y) / _wheels.Length;
        return Math.Min(weight / Tuning.SpringStiffness, Tuning.SuspensionLength * 0.9f);
    }

    private void SteerToward(float steering, float dt)
    {
        var t = Tuning;
        var limit = t.MaxSteerAngle + (t.TopSpeedSteerAngle - t.MaxSteerAngle) * SpeedFraction;
        var step = t.SteerRate * dt;
        _steerAngle = Math.Clamp(steering * limit, _steerAngle - step, _steerAngle + step);
    }

    // Loads every wheel's spring and damper; returns the mean ground normal under the wheels
    // that touch the ground, or the sky's up when none does.
    private Vector3 SpringWheels(float dt)
    {
        _groundedWheels = 0;
        var ground = Vector3.Zero;
        foreach (var wheel in _wheels)
        {
            var compressionSpeed = wheel.Probe(Transform, Tuning.GroundMask, dt);
            var load = Tuning.SpringStiffness * wheel.Compression + Tuning.SpringDamping * compressionSpeed;
            wheel.Load = wheel.IsGrounded ? Math.Max(load, 0f) : 0f;
            if (!wheel.IsGrounded) continue;
            _groundedWheels++;
            ground += wheel.GroundNormal;
        }
        IsGrounded = _groundedWheels > 0;
        return IsGrounded ? Vector3.Normalize(ground) : Vector3.UnitY;
    }

    // Each axle's bar lifts the more pressed wheel and presses the other, which resists body roll.
    private void BalanceAxles()
    {
        for (var i = 0; i + 1 < _wheels.Length; i += 2)
        {
            CarWheel left = _wheels[i], right = _wheels[i + 1];
            if (!left.IsGrounded || !right.IsGrounded) continue;
            var bar = (left.Compression - right.Compression) * Tuning.AntiRoll;
            left.Load = Math.Max(left.Load + bar, 0f);
            right.Load = Math.Max(right.Load - bar, 0f);
        }
    }

    // Turns the car's up toward the ground under its wheels (the sky while airborne), so slopes are not fought.
    private void KeepUpright(Rigidbody body, Vector3 target)
    {
        var up = Transform.Up;
        var spin = body.AngularVelocity;
        var tumble = spin - target * Vector3.Dot(spin, target);
        var torque = Vector3.Cross(up, target) * Tuning.UprightTorque - tumble * Tuning.UprightDamping;
        if (IsGrounded) body.AddForce(-up * (Tuning.Downforce * MathF.Abs(ForwardSpeed)));
        body.AddTorque(torque);
    }

    private void PushAt(Rigidbody body, Vector3 point, Vector3 force)
    {
        body.AddForce(force);
        body.AddTorque(Vector3.Cross(point - Transform.Position, force));
    }
}
