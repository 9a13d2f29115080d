using Korval.Engine.Physics;

namespace Korval.Kits.Vehicles;

/// <summary>
/// The handling numbers of a car, in SI units. Cars built alike share one tuning (copies made by
/// Instantiate keep the reference), so a change tunes them all. The defaults suit a light buggy of
/// about 700 kg: brisk, forgiving and hard to roll.
/// </summary>
public sealed class CarTuning
{
    /// <summary>Free length of each suspension spring, metres: how far a wheel can drop below its mount.</summary>
    public float SuspensionLength { get; set; } = 0.3f;

    /// <summary>Spring rate of each wheel, newtons per metre of compression.</summary>
    public float SpringStiffness { get; set; } = 20000f;

    /// <summary>Damper rate of each wheel, newtons per metre per second of compression speed.</summary>
    public float SpringDamping { get; set; } = 2000f;

    /// <summary>Push of the driven wheels together at full throttle, newtons.</summary>
    public float DriveForce { get; set; } = 4200f;

    /// <summary>Push of the driven wheels together when backing up at full brake, newtons.</summary>
    public float ReverseForce { get; set; } = 2600f;

    /// <summary>Forward speed the engine cannot push past, metres per second.</summary>
    public float TopSpeed { get; set; } = 22f;

    /// <summary>Backward speed the engine cannot push past, metres per second.</summary>
    public float ReverseTopSpeed { get; set; } = 7f;

    /// <summary>Below this forward speed, metres per second, the brake backs the car up instead of braking.</summary>
    public float StandstillSpeed { get; set; } = 1f;

    /// <summary>Braking of all wheels together at full brake, newtons.</summary>
    public float BrakeForce { get; set; } = 8000f;

    /// <summary>Braking of the handbraked wheels together with the handbrake on, newtons.</summary>
    public float HandbrakeForce { get; set; } = 4500f;

    /// <summary>Share of sideways grip left to a handbraked wheel, so the tail slides out.</summary>
    public float HandbrakeGrip { get; set; } = 0.45f;

    /// <summary>Tyre friction: the most a wheel can push, as a multiple of the load it carries.</summary>
    public float Friction { get; set; } = 1.2f;

    /// <summary>Sideways grip of each wheel, newtons per metre per second of sideways slip.</summary>
    public float CorneringStiffness { get; set; } = 3000f;

    /// <summary>Drag of each rolling wheel, newtons per metre per second, so a car left alone coasts to a halt.</summary>
    public float RollingResistance { get; set; } = 15f;

    /// <summary>Lock of the front wheels at a standstill, degrees.</summary>
    public float MaxSteerAngle { get; set; } = 32f;

    /// <summary>Lock of the front wheels at top speed, degrees, so fast steering stays controllable.</summary>
    public float TopSpeedSteerAngle { get; set; } = 9f;

    /// <summary>How fast the front wheels turn toward the asked angle, degrees per second.</summary>
    public float SteerRate { get; set; } = 140f;

    /// <summary>Extra down push while any wheel touches the ground, newtons per metre per second of speed.</summary>
    public float Downforce { get; set; } = 40f;

    /// <summary>Anti-roll bar of each axle, newtons per metre of compression difference between its wheels.</summary>
    public float AntiRoll { get; set; } = 9000f;

    /// <summary>Turning push that rights a tilted car, newton-metres per radian of tilt.</summary>
    public float UprightTorque { get; set; } = 2000f;

    /// <summary>Damping of roll and pitch spin, newton-metres per radian per second.</summary>
    public float UprightDamping { get; set; } = 400f;

    /// <summary>Layers the wheels stand on.</summary>
    public int GroundMask { get; set; } = Layers.DefaultRaycastLayers;
}
