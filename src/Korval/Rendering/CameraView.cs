using System.Numerics;

namespace Korval.Rendering;

/// <summary>
/// Where the frame is seen from, in world space (left-handed: the camera looks along its own +Z,
/// +Y is its up). <paramref name="FieldOfViewY"/> is the full vertical angle in degrees.
/// </summary>
public readonly record struct CameraView(
    Vector3 Position, Quaternion Rotation, float FieldOfViewY = 60f, float Near = 0.1f, float Far = 1000f)
{
    /// <summary>The direction the camera looks.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The camera's up direction.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The direction that shows on the right of the screen.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
}
