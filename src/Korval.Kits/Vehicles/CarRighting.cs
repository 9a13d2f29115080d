using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Kits.Vehicles;

/// <summary>
/// Puts a car back on its wheels when it cannot go on by itself: after <see cref="StuckSeconds"/>
/// lying on its side or roof, or sitting wedged while its driver keeps a pedal down, it is
/// stopped, turned upright on its heading, backed out a little and set down from just above.
/// </summary>
public sealed class CarRighting : Behaviour
{
    private CarDrive? _car;
    private float _stuck;

    /// <summary>Seconds a car lies tipped over or wedged before it is righted.</summary>
    public float StuckSeconds { get; set; } = 3f;

    /// <summary>A car whose up axis points less than this far up (a cosine) counts as tipped over.</summary>
    public float TippedBelow { get; set; } = 0.45f;

    /// <summary>Slower than this, in metres per second, a car with a pedal down counts as wedged.</summary>
    public float WedgedBelow { get; set; } = 0.4f;

    /// <summary>How far back along its heading the righted car is put, in metres.</summary>
    public float BackOut { get; set; } = 2.5f;

    /// <summary>How far above where it was the righted car is let go, in metres.</summary>
    public float Lift { get; set; } = 1.2f;

    /// <summary>How often the car has been righted.</summary>
    public int Rightings { get; private set; }

    /// <inheritdoc />
    protected override void Awake() => _car = GetComponent<CarDrive>();

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (_car is not { Body: { } body } car) return;
        var tipped = Transform.Up.Y < TippedBelow;
        var pedal = car.CanControl && MathF.Max(MathF.Abs(car.Input.Throttle), car.Input.Brake) > 0.3f;
        var wedged = pedal && body.Velocity.Length() < WedgedBelow;
        // Only getting going again clears the count: a driver who lets go of the pedal for a
        // moment to try again is still stuck.
        if (tipped || wedged) _stuck += Clock.DeltaTime;
        else if (body.Velocity.Length() >= WedgedBelow) _stuck = 0f;
        if (_stuck >= StuckSeconds) Right();
    }

    /// <summary>Stops the car and sets it upright, backed out and lifted; its heading is kept.</summary>
    public void Right()
    {
        _stuck = 0f;
        Rightings++;
        var forward = Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        // A car standing on its nose or tail keeps the heading its roof points along.
        if (flat.LengthSquared() < 0.01f) flat = new Vector3(Transform.Up.X, 0f, Transform.Up.Z);
        flat = flat.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(flat);
        Transform.Position += -BackOut * flat + new Vector3(0f, Lift, 0f);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Z));
        if (_car?.Body is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
