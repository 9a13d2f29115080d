using System.Numerics;
using Korval.Engine.Rendering;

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
        SoldierPart[] parts =
        [
            Part(SoldierParts.Pelvis, -1, new(0f, 0.95f, 0f), b => b
                .Box(new(0f, -0.03f, 0f), new(0.34f, 0.18f, 0.2f), u.Cloth)
                .Box(new(0f, 0.05f, 0f), new(0.35f, 0.05f, 0.21f), u.Vest.Scale(0.7f))),
            Part(SoldierParts.Torso, SoldierParts.Pelvis, new(0f, 0.05f, 0f), b => b
                .Box(new(0f, 0.25f, 0f), new(0.38f, 0.5f, 0.22f), u.Cloth)
                .Box(new(0f, 0.3f, 0f), new(0.4f, 0.32f, 0.26f), u.Vest)
                .Box(new(-0.08f, 0.2f, 0.14f), new(0.1f, 0.1f, 0.04f), u.Vest.Scale(0.85f))
                .Box(new(0.08f, 0.2f, 0.14f), new(0.1f, 0.1f, 0.04f), u.Vest.Scale(0.85f))),
            Part(SoldierParts.Head, SoldierParts.Torso, new(0f, 0.52f, 0f), b => b
                .Cylinder(new(0f, -0.03f, 0f), 0.055f, 0.06f, 6, u.Skin)
                .Box(new(0f, 0.14f, 0.01f), new(0.2f, 0.24f, 0.22f), u.Skin)),
            Part(SoldierParts.Helmet, SoldierParts.Head, new(0f, 0.2f, 0f), b => b
                .Frustum(Vector3.Zero, 0.16f, 0.11f, 0.11f, 8, u.Helmet)
                .Cylinder(new(0f, -0.01f, 0f), 0.17f, 0.025f, 8, u.Helmet.Scale(0.85f))),
            .. Arm(u, SoldierParts.UpperArmLeft, -1f),
            .. Arm(u, SoldierParts.UpperArmRight, 1f),
            .. Leg(u, SoldierParts.UpperLegLeft, -1f),
            .. Leg(u, SoldierParts.UpperLegRight, 1f),
            new(SoldierParts.Names[SoldierParts.Rifle], Weapons.ViewModel("rifle_b"), SoldierParts.Torso, RifleGrip),
        ];
        return new SoldierModel(parts);
    }

    private static SoldierPart[] Arm(SoldierUniform u, int upper, float side) =>
    [
        Part(upper, SoldierParts.Torso, new(0.25f * side, 0.45f, 0f), b => b
            .Box(new(0f, -0.14f, 0f), new(0.11f, 0.3f, 0.12f), u.Cloth)),
        Part(upper + 1, upper, new(0f, -0.29f, 0f), b => b
            .Box(new(0f, -0.12f, 0f), new(0.1f, 0.26f, 0.1f), u.Cloth)
            .Box(new(0f, -0.29f, 0f), new(0.08f, 0.09f, 0.1f), u.Skin)),
    ];

    private static SoldierPart[] Leg(SoldierUniform u, int upper, float side) =>
    [
        Part(upper, SoldierParts.Pelvis, new(0.1f * side, -0.07f, 0f), b => b
            .Box(new(0f, -0.22f, 0f), new(0.15f, 0.44f, 0.16f), u.Cloth)),
        Part(upper + 1, upper, new(0f, -0.44f, 0f), b => b
            .Box(new(0f, -0.18f, 0f), new(0.13f, 0.36f, 0.14f), u.Cloth)
            .Box(new(0f, -0.39f, 0.04f), new(0.14f, 0.1f, 0.26f), u.Boots)),
    ];

    private static SoldierPart Part(int index, int parent, Vector3 pivot, Action<MeshBuilder> shape)
    {
        var builder = new MeshBuilder();
        shape(builder);
        var name = SoldierParts.Names[index];
        return new SoldierPart(name, builder.Build("soldier_" + name), parent, pivot);
    }
}
