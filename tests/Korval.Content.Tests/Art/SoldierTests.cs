/*
 * Checks the soldier model's skeleton, its poses for each state, and its uniforms. Most pose tests
 * evaluate a state at a time, pass the pose through Model.BoneTransforms and measure the resulting
 * joints or vertices, so they judge where the body ends up and not the angles used. Model is built
 * once and shared; SoldierBones constants index its bones, the pose rotations and the matrices
 * alike.
 */
using System.Numerics;
using Korval.Content.Art;

namespace Korval.Content.Tests.Art;

public class SoldierTests
{
    private static readonly SoldierModel Model = Soldiers.Build(SoldierUniform.EnemyKhaki);

    public static TheoryData<string> States => [.. SoldierPoses.States];

    [Fact]
    public void The_model_has_every_part_in_index_order_each_under_an_earlier_parent()
    {
        Assert.Equal(SoldierBones.Names, Model.Bones.Select(p => p.Name));
        Assert.Equal(-1, Model.Bones[SoldierBones.Pelvis].Parent);
        // Skip(1) restarts the count at 0, so i + 1 restores the bone's real index. Bone 3 may
        // have parent 0, 1 or 2, which lets parents be worked out before their children in one
        // pass.
        Assert.All(Model.Bones.Skip(1).Select((p, i) => (p, i + 1)), x => Assert.InRange(x.p.Parent, 0, x.Item2 - 1));
        Assert.Equal(SoldierBones.Torso, Model.Bones[SoldierBones.Rifle].Parent);
        Assert.Equal(SoldierBones.UpperLegRight, Model.Bones[SoldierBones.LowerLegRight].Parent);
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Every_state_turns_every_part_by_a_proper_rotation(string state)
    {
        foreach (var t in (float[])[0f, 0.37f, 0.9f])
        {
            var pose = SoldierPoses.Evaluate(state, t);

            Assert.Equal(SoldierBones.Count, pose.Rotations.Length);
            Assert.All(pose.Rotations.Append(pose.RootRotation), q => Assert.Equal(1f, q.Length(), 1e-4f));
        }
    }

    [Theory]
    [InlineData("idle", 0f, 1.85f)]
    [InlineData("walk", 0.25f, 1.9f)]
    [InlineData("dead", 1f, 0.6f)]
    public void The_body_rests_on_the_ground_and_reaches_its_height(string state, float t, float maxTop)
    {
        var (lowest, highest) = VerticalExtent(SoldierPoses.Evaluate(state, t));

        Assert.InRange(lowest, -0.06f, 0.06f);
        // The top must also come within 0.35 m of the limit: 1.5 to 1.85 m when idle, 0.25 to 0.6
        // m when dead.
        Assert.InRange(highest, maxTop - 0.35f, maxTop);
    }

    [Fact]
    public void Dead_lies_flat_with_torso_and_head_near_the_ground()
    {
        var world = Transforms(SoldierPoses.Evaluate("dead", 1f));

        Assert.InRange(world[SoldierBones.Torso].Translation.Y, 0f, 0.35f);
        // Measures a point 0.14 m above the head's joint, so a head propped upright on a low neck
        // is caught too.
        Assert.InRange(Vector3.Transform(new Vector3(0f, 0.14f, 0f), world[SoldierBones.Head]).Y, 0f, 0.35f);
        var standing = Transforms(SoldierPoses.Evaluate("idle", 0f));
        // The standing torso is the contrast that shows the low heights come from the dead pose
        // and not from the model.
        Assert.True(standing[SoldierBones.Torso].Translation.Y > 0.9f);
    }

    [Theory]
    [InlineData("idle")]
    [InlineData("walk")]
    [InlineData("run")]
    public void Looping_states_join_up_across_the_cycle(string state)
    {
        Assert.True(SoldierPoses.Loops(state));
        // These times lie just either side of the point where the cycle restarts, so a jump there
        // shows up. The next line checks that two whole cycles later the posture is the same.
        AssertSamePosture(SoldierPoses.Evaluate(state, 0.999f), SoldierPoses.Evaluate(state, 0.001f));
        AssertSamePosture(SoldierPoses.Evaluate(state, 0.3f), SoldierPoses.Evaluate(state, 2.3f));
    }

    [Theory]
    [InlineData("walk")]
    [InlineData("run")]
    public void Legs_swing_in_opposition_and_change_over_half_a_cycle(string state)
    {
        // The lower leg's joint is the knee, and leg + 1 finds it only while each lower leg
        // directly follows its upper leg in the bone order.
        float Knee(float t, int leg) => Transforms(SoldierPoses.Evaluate(state, t))[leg + 1].Translation.Z;

        Assert.True(Knee(0f, SoldierBones.UpperLegLeft) > 0.05f && Knee(0f, SoldierBones.UpperLegRight) < -0.05f);
        Assert.True(Knee(0.5f, SoldierBones.UpperLegRight) > 0.05f && Knee(0.5f, SoldierBones.UpperLegLeft) < -0.05f);
    }

    [Fact]
    public void One_shot_states_hold_their_last_posture_and_unknown_states_are_refused()
    {
        Assert.False(SoldierPoses.Loops("dead"));
        // Time 3 is well past the end, and the exact match requires the root rotation to be held,
        // not carried further.
        Assert.Equal(SoldierPoses.Evaluate("dead", 1f).RootRotation, SoldierPoses.Evaluate("dead", 3f).RootRotation);
        Assert.Throws<ArgumentException>(() => SoldierPoses.Evaluate("dance", 0f));
    }

    [Fact]
    public void Uniforms_dress_the_same_body_in_their_own_colours()
    {
        var dark = Soldiers.Build(SoldierUniform.EnemyDark);
        var khakiTorso = Model.Bones[SoldierBones.Torso].Mesh;
        var darkTorso = dark.Bones[SoldierBones.Torso].Mesh;

        Assert.Equal(khakiTorso.Vertices, darkTorso.Vertices);
        Assert.Contains(SoldierUniform.EnemyKhaki.Cloth, khakiTorso.Colors);
        Assert.Contains(SoldierUniform.EnemyDark.Cloth, darkTorso.Colors);
        // Shows the cloth colour was replaced, not added beside the khaki.
        Assert.DoesNotContain(SoldierUniform.EnemyKhaki.Cloth, darkTorso.Colors);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. A dot product
    /// above 0.9995 allows about 3.6 degrees of difference per bone; the root rotation isn't
    /// compared.
    /// </summary>
    private static void AssertSamePosture(SoldierPose a, SoldierPose b) =>
        Assert.All(Enumerable.Range(0, SoldierBones.Count), i => Assert.True(MathF.Abs(Quaternion.Dot(a.Rotations[i], b.Rotations[i])) > 0.9995f, SoldierBones.Names[i]));

    private static Matrix4x4[] Transforms(SoldierPose pose)
    {
        var world = new Matrix4x4[Model.Bones.Count];
        Model.BoneTransforms(pose, world);
        return world;
    }

    private static (float Lowest, float Highest) VerticalExtent(SoldierPose pose)
    {
        var world = Transforms(pose);
        // Each bone's vertices are moved by the matrix at the same index, so the extent covers the
        // posed body's surface and not just its joints.
        var heights = Model.Bones.SelectMany((p, i) => p.Mesh.Vertices.Select(v => Vector3.Transform(v, world[i]).Y)).ToList();
        return (heights.Min(), heights.Max());
    }
}
