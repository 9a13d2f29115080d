using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// Walks the player's capsule by the input record's movement axes: X sideways, Y forwards,
/// relative to where the player faces, faster while sprint is held. Gravity pulls it down; the
/// capsule itself climbs walkable slopes and steps, and slides along walls.
/// </summary>
public sealed class PlayerWalker : Behaviour
{
    private Vector3 _across;
    private float _rise;

    /// <summary>Speed at full deflection, in metres per second.</summary>
    public float WalkSpeed { get; set; } = 5f;

    /// <summary>Speed at full deflection while sprint is held.</summary>
    public float SprintSpeed { get; set; } = 8f;

    /// <summary>How quickly the walker reaches the speed it is asked for on the ground, in m/s².</summary>
    public float Acceleration { get; set; } = 40f;

    /// <summary>The share of <see cref="Acceleration"/> left while in the air.</summary>
    public float AirControl { get; set; } = 0.25f;

    /// <summary>Multiplies the world's gravity for the walker.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>The speed the walker is held down with while on the ground, so it follows slopes down.</summary>
    public float GroundStick { get; set; } = 2f;

    /// <summary>Level speed of the last move, in metres per second.</summary>
    public float Speed => _across.Length();

    /// <summary>The capsule that is moved.</summary>
    public CharacterController? Controller { get; set; }

    protected override void Awake() => Controller ??= GetComponent<CharacterController>();

    protected override void Update()
    {
        var dt = Clock.DeltaTime;
        var controller = Controller;
        if (dt <= 0f || !controller.IsLive()) return;
        var grounded = controller.IsGrounded;
        var rate = Acceleration * (grounded ? 1f : AirControl) * dt;
        _across = MoveTowards(_across, WantedVelocity(), rate);
        _rise = grounded && _rise <= 0f ? -GroundStick : _rise + Physics.Gravity.Y * GravityScale * dt;
        var flags = controller.Move((_across + Vector3.UnitY * _rise) * dt);
        if ((flags & CollisionFlags.Above) != 0 && _rise > 0f) _rise = 0f;
    }

    private Vector3 WantedVelocity()
    {
        var input = GetComponent<InputRecord>();
        var body = GetComponent<PlayerBody>();
        if (input is null || (body is not null && body.IsDead)) return Vector3.Zero;
        var wish = new Vector2(input.moveX, input.moveY);
        // Stick and buttons add up; together they must not walk faster than either alone.
        if (wish.LengthSquared() > 1f) wish = Vector2.Normalize(wish);
        var forward = Level(Transform.Forward);
        var right = Level(Transform.Right);
        return (right * wish.X + forward * wish.Y) * (input.sprintHold ? SprintSpeed : WalkSpeed);
    }

    private static Vector3 Level(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.Zero;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= maxStep || length < 1e-6f ? to : from + delta * (maxStep / length);
    }
}
