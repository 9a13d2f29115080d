using System.Numerics;

namespace Korval.Content.Art;

/// <summary>
/// An articulated soldier standing on the origin, facing +Z. Bones follow <see cref="SoldierBones"/>
/// order, so a <see cref="SoldierPose"/> lines up with them by index.
/// </summary>
public sealed record SoldierModel
{
    public SoldierModel(IReadOnlyList<SoldierBone> bones)
    {
        for (var i = 0; i < bones.Count; i++)
        {
            if (bones[i].Parent >= i || bones[i].Parent < -1)
                throw new ArgumentException($"bone '{bones[i].Name}' must come after its parent");
        }
        Bones = bones;
    }

    public IReadOnlyList<SoldierBone> Bones { get; }

    /// <summary>
    /// Each bone's placement in the model's space for <paramref name="pose"/>: the bone turns about
    /// its pivot, then rides on its parent; the root rides on the pose's root rotation (about the
    /// model origin, between the feet) and then its root offset.
    /// </summary>
    public void BoneTransforms(SoldierPose pose, Span<Matrix4x4> result)
    {
        var root = Matrix4x4.CreateFromQuaternion(pose.RootRotation) * Matrix4x4.CreateTranslation(pose.RootOffset);
        for (var i = 0; i < Bones.Count; i++)
        {
            var bone = Bones[i];
            var local = Matrix4x4.CreateFromQuaternion(pose.Rotations[i]) * Matrix4x4.CreateTranslation(bone.Pivot);
            result[i] = local * (bone.Parent < 0 ? root : result[bone.Parent]);
        }
    }
}
