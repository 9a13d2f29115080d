/*
 * Assembles a soldier from coloured primitives, with a separate mesh per bone so that a pose can
 * turn each piece about its joint. Build lists the bones parent first, taking the limb pairs from
 * Arm and Leg and the rifle ready-made from Weapons. Bone runs a shape callback and packs the mesh
 * with its name, parent and pivot. Pivots are measured from the parent's joint, while shapes are
 * drawn around the bone's own joint.
 */
using System.Numerics;

namespace Korval.Content.Art;

/// <summary>
/// Builds the articulated soldier: about 1.8 m tall on the origin, facing +Z, arms hanging and
/// legs straight when every rotation is identity. Each limb hangs down -Y from its joint.
/// </summary>
public static class Soldiers
{
    // Where the rifle's grip sits in the torso's space, held at the ready.
    private static Vector3 RifleGrip => new(0.12f, 0.26f, 0.24f);

    /// <summary>A soldier dressed in <paramref name="uniform"/>, carrying the "rifle_b" weapon.</summary>
    public static SoldierModel Build(SoldierUniform uniform)
    {
        var u = uniform;
        // A bone's place in this array is the index that poses and parents use, so it must equal
        // its SoldierBones constant; the index passed to Bone just picks the name. The rifle hangs
        // from the torso, so arm turns do not move it.
        SoldierBone[] bones =
        [
            Bone(SoldierBones.Pelvis, -1, new(0f, 0.95f, 0f), b => b
                .Box(new(0f, -0.03f, 0f), new(0.34f, 0.18f, 0.2f), u.Cloth)
                .Box(new(0f, 0.05f, 0f), new(0.35f, 0.05f, 0.21f), u.Vest.Scale(0.7f))),
            Bone(SoldierBones.Torso, SoldierBones.Pelvis, new(0f, 0.05f, 0f), b => b
                .Box(new(0f, 0.25f, 0f), new(0.38f, 0.5f, 0.22f), u.Cloth)
                .Box(new(0f, 0.3f, 0f), new(0.4f, 0.32f, 0.26f), u.Vest)
                .Box(new(-0.08f, 0.2f, 0.14f), new(0.1f, 0.1f, 0.04f), u.Vest.Scale(0.85f))
                .Box(new(0.08f, 0.2f, 0.14f), new(0.1f, 0.1f, 0.04f), u.Vest.Scale(0.85f))),
            Bone(SoldierBones.Head, SoldierBones.Torso, new(0f, 0.52f, 0f), b => b
                .Cylinder(new(0f, -0.03f, 0f), 0.055f, 0.06f, 6, u.Skin)
                .Box(new(0f, 0.14f, 0.01f), new(0.2f, 0.24f, 0.22f), u.Skin)),
            Bone(SoldierBones.Helmet, SoldierBones.Head, new(0f, 0.2f, 0f), b => b
                .Frustum(Vector3.Zero, 0.16f, 0.11f, 0.11f, 8, u.Helmet)
                .Cylinder(new(0f, -0.01f, 0f), 0.17f, 0.025f, 8, u.Helmet.Scale(0.85f))),
            .. Arm(u, SoldierBones.UpperArmLeft, -1f),
            .. Arm(u, SoldierBones.UpperArmRight, 1f),
            .. Leg(u, SoldierBones.UpperLegLeft, -1f),
            .. Leg(u, SoldierBones.UpperLegRight, 1f),
            new(SoldierBones.Names[SoldierBones.Rifle], Weapons.ViewModel("rifle_b"), SoldierBones.Torso, RifleGrip),
        ];
        // The constructor throws if a parent does not come before its child.
        return new SoldierModel(bones);
    }

    /// <summary>
    /// The side is -1 for left and 1 for right, and mirrors just the shoulder's x. The lower arm
    /// takes upper + 1, so the two constants must stay adjacent.
    /// </summary>
    private static SoldierBone[] Arm(SoldierUniform u, int upper, float side) =>
    [
        Bone(upper, SoldierBones.Torso, new(0.25f * side, 0.45f, 0f), b => b
            .Box(new(0f, -0.14f, 0f), new(0.11f, 0.3f, 0.12f), u.Cloth)),
        Bone(upper + 1, upper, new(0f, -0.29f, 0f), b => b
            .Box(new(0f, -0.12f, 0f), new(0.1f, 0.26f, 0.1f), u.Cloth)
            .Box(new(0f, -0.29f, 0f), new(0.08f, 0.09f, 0.1f), u.Skin)),
    ];

    /// <summary>
    /// The lengths put the soles on the ground: hip at 0.95 - 0.07 = 0.88, knee at 0.44, boot
    /// centre at 0.05, less half the boot's 0.1 height gives 0.
    /// </summary>
    private static SoldierBone[] Leg(SoldierUniform u, int upper, float side) =>
    [
        Bone(upper, SoldierBones.Pelvis, new(0.1f * side, -0.07f, 0f), b => b
            .Box(new(0f, -0.22f, 0f), new(0.15f, 0.44f, 0.16f), u.Cloth)),
        Bone(upper + 1, upper, new(0f, -0.44f, 0f), b => b
            .Box(new(0f, -0.18f, 0f), new(0.13f, 0.36f, 0.14f), u.Cloth)
            .Box(new(0f, -0.39f, 0.04f), new(0.14f, 0.1f, 0.26f), u.Boots)),
    ];

    private static SoldierBone Bone(int index, int parent, Vector3 pivot, Action<MeshBuilder> shape)
    {
        var builder = new MeshBuilder();
        shape(builder);
        var name = SoldierBones.Names[index];
        return new SoldierBone(name, builder.Build("soldier_" + name), parent, pivot);
    }
}
