using Korval.Content.Art;
using Korval.Engine.Core;

namespace Korval.Content.Characters;

/// <summary>
/// The bone objects of one articulated soldier, so a pose can be laid on them without searching
/// the hierarchy. Copies made by Instantiate point at their own bones.
/// </summary>
public sealed class SoldierSkeleton : Component
{
    /// <summary>The object that carries the whole body's offset and tilt (a dead soldier lies down).</summary>
    public Transform? Body;

    /// <summary>Bone objects in skeleton order.</summary>
    public Transform[] Bones = [];

    /// <summary>Sets every bone's rotation and the body's offset from <paramref name="pose"/>.</summary>
    public void Apply(SoldierPose pose)
    {
        if (Body is null) return;
        Body.LocalPosition = pose.RootOffset;
        Body.LocalRotation = pose.RootRotation;
        for (var i = 0; i < Bones.Length; i++) Bones[i].LocalRotation = pose.Rotations[i];
    }
}
