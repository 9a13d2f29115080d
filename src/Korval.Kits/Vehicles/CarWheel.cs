using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Kits.Vehicles;

/// <summary>
/// One wheel of a <see cref="CarDrive"/>, on a child object of the car whose mesh is modelled
/// around its hub. The wheel feels for the ground with a ray along the car's down axis; the car
/// turns what it finds into spring, grip and drive forces, and the wheel object is moved up and
/// down with its spring, steered about the car's up axis and spun about its axle (+X).
/// </summary>
public sealed class CarWheel : Component
{
    private Vector3 _mount;
    private float _previousCompression;
    private float _suspensionLength;

    /// <summary>Tyre radius, metres.</summary>
    public float Radius { get; set; } = 0.36f;

    /// <summary>Where the hub sits in the car's space when the car stands still on flat ground.</summary>
    public Vector3 RestPosition { get; set; }

    /// <summary>Whether the wheel turns with the steering.</summary>
    public bool Steers { get; set; }

    /// <summary>Whether the engine drives this wheel.</summary>
    public bool Driven { get; set; } = true;

    /// <summary>Whether the handbrake locks this wheel.</summary>
    public bool Handbraked { get; set; }

    /// <summary>Whether the tyre touched the ground in the latest physics step.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>How far the spring is pressed in, metres (0 with the wheel hanging free).</summary>
    public float Compression { get; private set; }

    /// <summary>The wheel's steering angle, degrees; positive turns it to the right.</summary>
    public float SteerAngle { get; private set; }

    /// <summary>How far the wheel has rolled, degrees in [0, 360); rolling forward counts up.</summary>
    public float SpinAngle { get; private set; }

    /// <summary>The ground's normal under the tyre while grounded.</summary>
    internal Vector3 GroundNormal { get; private set; }

    /// <summary>The force the spring and damper push with this step, newtons.</summary>
    internal float Load { get; set; }

    /// <summary>How fast the tyre's tread runs over the ground, metres per second, for the spin.</summary>
    internal float RollSpeed { get; set; }

    /// <summary>
    /// Places the spring's mount so that, loaded with <paramref name="restCompression"/>, the hub
    /// sits at <see cref="RestPosition"/>: the car then rides at the height it was modelled at.
    /// </summary>
    internal void Settle(float suspensionLength, float restCompression)
    {
        _suspensionLength = suspensionLength;
        _mount = RestPosition + Vector3.UnitY * (suspensionLength - restCompression);
        Compression = _previousCompression = restCompression;
        Pose(0f, 0f);
    }

    /// <summary>Feels for the ground below the mount; returns the spring's speed of compression.</summary>
    internal float Probe(Transform car, int groundMask, float dt)
    {
        var reach = _suspensionLength + Radius;
        IsGrounded = Physics.Raycast(car.TransformPoint(_mount), -car.Up, out var hit, reach, groundMask);
        _previousCompression = Compression;
        Compression = IsGrounded ? Math.Clamp(reach - hit.Distance, 0f, _suspensionLength) : 0f;
        GroundNormal = IsGrounded ? hit.Normal : Vector3.Zero;
        return IsGrounded ? (Compression - _previousCompression) / dt : 0f;
    }

    /// <summary>The hub's world position with the spring as it is.</summary>
    internal Vector3 Hub(Transform car) => car.TransformPoint(HubLocal);

    /// <summary>Steers the wheel object, rolls it on by this step's tread speed and moves it to its hub.</summary>
    internal void Pose(float steerAngle, float dt)
    {
        SteerAngle = Steers ? steerAngle : 0f;
        SpinAngle = Euler.Wrap(SpinAngle + RollSpeed / Radius * dt * (180f / MathF.PI));
        Transform.LocalPosition = HubLocal;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(SteerAngle))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, Radians(SpinAngle));
    }

    private Vector3 HubLocal => _mount - Vector3.UnitY * (_suspensionLength - Compression);

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
