using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;

namespace Korval.Kits.Vehicles;

/// <summary>
/// Assembles a drivable buggy: a root tagged <see cref="Tag"/> carrying the rigid body, its box
/// collider and the <see cref="CarDrive"/>; its first child is the exit point beside the driver's
/// door (left of the driver's seat), then the body mesh and the wheels. The root sits at the
/// centre of mass, <see cref="CentreHeight"/> above the ground point the buggy stands on.
/// </summary>
public static class BuggyRig
{
    /// <summary>The tag a drivable buggy carries, by which the player's trigger knows it.</summary>
    public const string Tag = "Buggy";

    /// <summary>Mass of the buggy, kilograms.</summary>
    public const float Mass = 700f;

    /// <summary>Tyre radius the default wheels use, metres.</summary>
    public const float WheelRadius = 0.36f;

    /// <summary>Height of the centre of mass above the ground, metres: low, near the axles, so it corners flat.</summary>
    public const float CentreHeight = 0.4f;

    /// <summary>Where the exit point stands in the model's space: beside the driver, high enough to drop a walker onto the ground.</summary>
    public static readonly Vector3 ExitPoint = new(-1.5f, 1f, -0.1f);

    // The collider spans the chassis and the roll cage, clear of the ground by the wheels' travel.
    private static readonly Vector3 _colliderCentre = new(0f, 0.96f, 0f);
    private static readonly Vector3 _colliderSize = new(1.3f, 1.08f, 2.75f);

    /// <summary>The four wheels of the buggy model, without meshes: front left, front right, rear left, rear right.</summary>
    public static WheelPiece[] DefaultWheels() =>
    [
        new("wheel_fl", null, new(-0.8f, WheelRadius, 1.15f)),
        new("wheel_fr", null, new(0.8f, WheelRadius, 1.15f)),
        new("wheel_rl", null, new(-0.8f, WheelRadius, -1.15f)),
        new("wheel_rr", null, new(0.8f, WheelRadius, -1.15f)),
    ];

    /// <summary>
    /// Builds a buggy named <paramref name="name"/> standing at <paramref name="position"/>. The
    /// wheels come axle by axle, left wheel first (the anti-roll bars pair them so); wheels ahead
    /// of the centre steer, wheels behind it take the handbrake, and all four are driven.
    /// </summary>
    /// <param name="name">Name of the root; the exit point is called "<paramref name="name"/> exit".</param>
    /// <param name="position">The ground point under the buggy's centre.</param>
    /// <param name="rotation">Which way the buggy faces.</param>
    /// <param name="body">The body mesh, modelled standing on the origin and facing +Z.</param>
    /// <param name="wheels">The wheels; <see cref="DefaultWheels"/> when omitted.</param>
    /// <param name="tuning">Handling numbers; fresh defaults when omitted.</param>
    public static CarDrive Create(string name, Vector3 position, Quaternion rotation, Mesh? body = null,
        IReadOnlyList<WheelPiece>? wheels = null, CarTuning? tuning = null)
    {
        var modelOffset = new Vector3(0f, -CentreHeight, 0f);
        var root = new SceneObject(name) { Tag = Tag };
        root.Transform.Position = position + Vector3.Transform(-modelOffset, rotation);
        root.Transform.Rotation = rotation;
        new SceneObject(name + " exit", root).Transform.LocalPosition = ExitPoint + modelOffset;
        var material = new Material();
        if (body is not null) Show(new SceneObject("body", root), body, material).Transform.LocalPosition = modelOffset;
        foreach (var piece in wheels ?? DefaultWheels()) AddWheel(root, piece, modelOffset, material);
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = _colliderCentre + modelOffset;
        collider.Size = _colliderSize;
        root.AddComponent<Rigidbody>().Mass = Mass;
        var drive = root.AddComponent<CarDrive>();
        drive.Tuning = tuning ?? new CarTuning();
        return drive;
    }

    private static void AddWheel(SceneObject root, in WheelPiece piece, Vector3 modelOffset, Material material)
    {
        var obj = new SceneObject(piece.Name, root);
        var wheel = obj.AddComponent<CarWheel>();
        wheel.Radius = piece.Pivot.Y;
        wheel.RestPosition = piece.Pivot + modelOffset;
        wheel.Steers = piece.Pivot.Z > 0f;
        wheel.Handbraked = piece.Pivot.Z < 0f;
        if (piece.Mesh is not null) Show(obj, piece.Mesh, material);
    }

    private static SceneObject Show(SceneObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }
}
