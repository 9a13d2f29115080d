using System.Numerics;

namespace Korval.Content.Art;

/// <summary>
/// An articulated soldier standing on the origin, facing +Z. Parts follow <see cref="SoldierParts"/>
/// order, so a <see cref="SoldierPose"/> lines up with them by index.
/// </summary>
public sealed record SoldierModel
{
    public SoldierModel(IReadOnlyList<SoldierPart> parts)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].Parent >= i || parts[i].Parent < -1)
                throw new ArgumentException($"part '{parts[i].Name}' must come after its parent");
        }
        Parts = parts;
    }

    public IReadOnlyList<SoldierPart> Parts { get; }

    /// <summary>
    /// Each part's placement in the model's space for <paramref name="pose"/>: the part turns about
    /// its pivot, then rides on its parent; the root rides on the pose's root rotation (about the
    /// model origin, between the feet) and then its root offset.
    /// </summary>
    public void PartTransforms(SoldierPose pose, Span<Matrix4x4> result)
    {
        var root = Matrix4x4.CreateFromQuaternion(pose.RootRotation) * Matrix4x4.CreateTranslation(pose.RootOffset);
        for (var i = 0; i < Parts.Count; i++)
        {
            var part = Parts[i];
            var local = Matrix4x4.CreateFromQuaternion(pose.Rotations[i]) * Matrix4x4.CreateTranslation(part.Pivot);
            result[i] = local * (part.Parent < 0 ? root : result[part.Parent]);
        }
    }
}
