using System.Numerics;
using Korval.Engine.Physics;

namespace Korval.Kits.Vehicles;

public sealed partial class CarDrive
{
    // Over the last tenth below a top speed the engine's push fades out, so the car settles there.
    private const float TopSpeedFade = 0.1f;

    // An idle car crawling slower than this share of the standstill speed brakes itself to a stop.
    private const float HoldShare = 0.5f;

    private readonly record struct Pedals(float Drive, float Brake, bool Handbrake);

    private Pedals ReadPedals(CarInput input)
    {
        var t = Tuning;
        var brake = input.BrakePedal;
        var accelerator = input.Accelerator;
        if (brake > 0f && accelerator == 0f && ForwardSpeed < t.StandstillSpeed)
            return new(-brake * t.ReverseForce * Fade(-ForwardSpeed, t.ReverseTopSpeed), 0f, input.Handbrake);
        var parked = accelerator == 0f && brake == 0f && MathF.Abs(ForwardSpeed) < t.StandstillSpeed * HoldShare;
        return new(accelerator * t.DriveForce * Fade(ForwardSpeed, t.TopSpeed), parked ? 1f : brake, input.Handbrake);
    }

    private static float Fade(float speed, float topSpeed) => Math.Clamp((topSpeed - speed) / (topSpeed * TopSpeedFade), 0f, 1f);

    // The tyre's push in the ground's plane: drive, brakes and rolling drag along the wheel,
    // grip across it, all within the friction the wheel's load allows. Each grounded wheel
    // holds its share of the car against the slope's pull, so a car parked on a hill stays put.
    private Vector3 Tyre(Rigidbody body, CarWheel wheel, in Pedals pedals, float dt)
    {
        var t = Tuning;
        var car = Transform;
        var normal = wheel.GroundNormal;
        var heading = wheel.Steers ? Vector3.Transform(car.Forward, Quaternion.CreateFromAxisAngle(car.Up, _steerAngle * (MathF.PI / 180f))) : car.Forward;
        var along = heading - normal * Vector3.Dot(heading, normal);
        if (along.LengthSquared() < 1e-6f) return Vector3.Zero;
        var forward = Vector3.Normalize(along);
        var side = Vector3.Cross(normal, forward);
        var velocity = body.Velocity + Vector3.Cross(body.AngularVelocity, wheel.Hub(car) - car.Position);
        var share = body.Mass / _groundedWheels;
        var rolling = Vector3.Dot(velocity, forward);
        var locked = pedals.Handbrake && wheel.Handbraked;
        // Brakes stop the wheel's share of the car at most, gravity's pull this step included, so they never push it backwards.
        var unbraked = rolling + Vector3.Dot(_gravity, forward) * dt;
        var braking = pedals.Brake * t.BrakeForce / _wheels.Length + (locked ? t.HandbrakeForce / _handbrakedWheels : 0f);
        var push = (wheel.Driven ? pedals.Drive / _drivenWheels : 0f)
            - MathF.Sign(unbraked) * Math.Min(braking, MathF.Abs(unbraked) * share / dt) - rolling * t.RollingResistance;
        var grip = (-Vector3.Dot(velocity, side) * t.CorneringStiffness - Vector3.Dot(_gravity, side) * share) * (locked ? t.HandbrakeGrip : 1f);
        wheel.RollSpeed = locked ? 0f : rolling;
        var force = forward * push + side * grip;
        var limit = t.Friction * wheel.Load;
        var size = force.Length();
        return size > limit ? force * (limit / size) : force;
    }
}
