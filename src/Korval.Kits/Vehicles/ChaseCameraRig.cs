using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;

namespace Korval.Kits.Vehicles;

/// <summary>
/// A follow camera for a car, in three levels: the rig trails the car's position and turns after
/// its heading, its first child (the pivot) sits above the car tilted down, and the pivot's first
/// child carries the rendering <see cref="Engine.Rendering.Camera"/> behind it, looking at a point a
/// little ahead of the car. When something solid lies between the pivot and the camera, the camera
/// moves in front of it. Switching the rig off freezes it; a destroyed target is dropped; a new
/// target, or the rig switched back on, is framed at once.
/// </summary>
public sealed class ChaseCameraRig : Behaviour
{
    private CarDrive? _target;
    private CarDrive? _framed;
    private Transform? _pivot;
    private Transform? _lens;
    private float _distance;

    /// <summary>The car followed; null when none (a destroyed car is dropped).</summary>
    public CarDrive? Target
    {
        get => _target.IsLive() ? _target : null;
        set => _target = value;
    }

    /// <summary>How far the camera stays behind the pivot, metres.</summary>
    public float Distance { get; set; } = 6f;

    /// <summary>How high the pivot sits above the car's centre, metres.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>How far the pivot tilts down, degrees.</summary>
    public float Pitch { get; set; } = 12f;

    /// <summary>How far ahead of the car the camera looks at top speed, metres.</summary>
    public float LookAhead { get; set; } = 5f;

    /// <summary>How quickly the rig catches up with the car, per second.</summary>
    public float FollowRate { get; set; } = 10f;

    /// <summary>How quickly the rig turns after the car's heading, per second.</summary>
    public float TurnRate { get; set; } = 4f;

    /// <summary>Gap kept between the camera and whatever it was pulled in front of, metres.</summary>
    public float ClipMargin { get; set; } = 0.3f;

    /// <summary>Layers the camera will not look through.</summary>
    public int ObstacleMask { get; set; } = Layers.DefaultRaycastLayers;

    /// <summary>The rendering camera, two levels below the rig.</summary>
    public Camera? Camera => _lens?.SceneObject.GetComponent<Camera>();

    /// <summary>Builds a rig → "pivot" → "camera" hierarchy with the camera drawing over depth-0 cameras.</summary>
    public static ChaseCameraRig Create(string name = "Car camera")
    {
        var rig = new SceneObject(name);
        var lens = new SceneObject("camera", new SceneObject("pivot", rig));
        lens.AddComponent<Camera>().Depth = 1f;
        return rig.AddComponent<ChaseCameraRig>();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _pivot = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        _lens = _pivot is { ChildCount: > 0 } ? _pivot.GetChild(0) : null;
    }

    /// <summary>Switched on, the rig jumps straight behind its car rather than gliding in from where it was left.</summary>
    protected override void OnEnable() => _framed = null;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var car = Target;
        _target = car;
        if (car is null) _framed = null;
        if (car is null || _pivot is null || _lens is null) return;
        var carTransform = car.Transform;
        var heading = Heading(carTransform);
        var follow = _framed == car ? 1f - MathF.Exp(-FollowRate * Clock.DeltaTime) : 1f;
        var turn = _framed == car ? 1f - MathF.Exp(-TurnRate * Clock.DeltaTime) : 1f;
        if (_framed != car) _distance = Distance;
        _framed = car;
        Transform.Position = Vector3.Lerp(Transform.Position, carTransform.Position, follow);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, heading, turn);
        _pivot.LocalPosition = new Vector3(0f, Height, 0f);
        _pivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Pitch * (MathF.PI / 180f));
        _distance = ClearDistance(car, follow);
        _lens.LocalPosition = new Vector3(0f, 0f, -_distance);
        var ahead = Vector3.Transform(Vector3.UnitZ, heading) * (LookAhead * car.SpeedFraction);
        _lens.LookAt(carTransform.Position + ahead);
    }

    // The car's heading turned flat; a car pointing straight up or down keeps the rig's own.
    private Quaternion Heading(Transform car)
    {
        var forward = car.Forward with { Y = 0f };
        if (forward.LengthSquared() < 1e-6f) return Transform.Rotation;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
    }

    // Snaps in front of an obstacle at once, eases back out as the view clears.
    private float ClearDistance(CarDrive car, float ease)
    {
        var from = _pivot!.Position;
        var back = -_pivot.Forward;
        var wanted = Distance;
        if (Physics.Raycast(from, back, out var hit, Distance + ClipMargin, ObstacleMask) && hit.Rigidbody != car.Body)
            wanted = Math.Max(hit.Distance - ClipMargin, 0f);
        return wanted < _distance ? wanted : _distance + (wanted - _distance) * ease;
    }
}
