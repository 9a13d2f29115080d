using System.Numerics;

namespace Korval.Content.Art;

/// <summary>
/// A soldier's posture at one moment: a local rotation per part (indexed as <see cref="SoldierBones"/>)
/// and how the whole body is turned about and moved from the model origin. Kept mutable so an
/// animator can fill one pose every frame without allocating.
/// </summary>
public sealed class SoldierPose
{
    public SoldierPose() => Array.Fill(Rotations, Quaternion.Identity);

    /// <summary>Moves the whole body after <see cref="RootRotation"/>, in the model's space.</summary>
    public Vector3 RootOffset { get; set; }

    /// <summary>Turns the whole body about the model origin (between the feet).</summary>
    public Quaternion RootRotation { get; set; } = Quaternion.Identity;

    /// <summary>Each part's rotation about its own pivot, relative to its parent.</summary>
    public Quaternion[] Rotations { get; } = new Quaternion[SoldierBones.Count];
}
