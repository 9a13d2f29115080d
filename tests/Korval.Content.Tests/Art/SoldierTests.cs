using System.Numerics;
using Korval.Content.Art;
using Xunit;

namespace Korval.Content.Tests.Art;

public class SoldierTests
{
    private static readonly SoldierModel Model = Soldiers.Build(SoldierUniform.EnemyKhaki);

    public static TheoryData<string> States => [.. SoldierPoses.States];

    [Fact]
    public void The_model_has_every_part_in_index_order_each_under_an_earlier_parent()
    {
        Assert.Equal(SoldierParts.Names, Model.Parts.Select(p => p.Name));
        Assert.Equal(-1, Model.Parts[SoldierParts.Pelvis].Parent);
        Assert.All(Model.Parts.Skip(1).Select((p, i) => (p, i + 1)), x => Assert.InRange(x.p.Parent, 0, x.Item2 - 1));
        Assert.Equal(SoldierParts.Torso, Model.Parts[SoldierParts.Rifle].Parent);
        Assert.Equal(SoldierParts.UpperLegRight, Model.Parts[SoldierParts.LowerLegRight].Parent);
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Every_state_turns_every_part_by_a_proper_rotation(string state)
    {
        foreach (var t in (float[])[0f, 0.37f, 0.9f])
        {
            var pose = SoldierPoses.Evaluate(state, t);

            Assert.Equal(SoldierParts.Count, pose.Rotations.Length);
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
        Assert.InRange(highest, maxTop - 0.35f, maxTop);
    }

    [Fact]
    public void Dead_lies_flat_with_torso_and_head_near_the_ground()
    {
        var world = Transforms(SoldierPoses.Evaluate("dead", 1f));

        Assert.InRange(world[SoldierParts.Torso].Translation.Y, 0f, 0.35f);
        Assert.InRange(Vector3.Transform(new Vector3(0f, 0.14f, 0f), world[SoldierParts.Head]).Y, 0f, 0.35f);
        var standing = Transforms(SoldierPoses.Evaluate("idle", 0f));
        Assert.True(standing[SoldierParts.Torso].Translation.Y > 0.9f);
    }

    [Theory]
    [InlineData("idle")]
    [InlineData("walk")]
    [InlineData("run")]
    public void Looping_states_join_up_across_the_cycle(string state)
    {
        Assert.True(SoldierPoses.Loops(state));
        AssertSamePosture(SoldierPoses.Evaluate(state, 0.999f), SoldierPoses.Evaluate(state, 0.001f));
        AssertSamePosture(SoldierPoses.Evaluate(state, 0.3f), SoldierPoses.Evaluate(state, 2.3f));
    }

    [Theory]
    [InlineData("walk")]
    [InlineData("run")]
    public void Legs_swing_in_opposition_and_change_over_half_a_cycle(string state)
    {
        float Knee(float t, int leg) => Transforms(SoldierPoses.Evaluate(state, t))[leg + 1].Translation.Z;

        Assert.True(Knee(0f, SoldierParts.UpperLegLeft) > 0.05f && Knee(0f, SoldierParts.UpperLegRight) < -0.05f);
        Assert.True(Knee(0.5f, SoldierParts.UpperLegRight) > 0.05f && Knee(0.5f, SoldierParts.UpperLegLeft) < -0.05f);
    }

    [Fact]
    public void One_shot_states_hold_their_last_posture_and_unknown_states_are_refused()
    {
        Assert.False(SoldierPoses.Loops("dead"));
        Assert.Equal(SoldierPoses.Evaluate("dead", 1f).RootRotation, SoldierPoses.Evaluate("dead", 3f).RootRotation);
        Assert.Throws<ArgumentException>(() => SoldierPoses.Evaluate("dance", 0f));
    }

    [Fact]
    public void Uniforms_dress_the_same_body_in_their_own_colours()
    {
        var dark = Soldiers.Build(SoldierUniform.EnemyDark);
        var khakiTorso = Model.Parts[SoldierParts.Torso].Mesh;
        var darkTorso = dark.Parts[SoldierParts.Torso].Mesh;

        Assert.Equal(khakiTorso.Vertices, darkTorso.Vertices);
        Assert.Contains(SoldierUniform.EnemyKhaki.Cloth, khakiTorso.Colors);
        Assert.Contains(SoldierUniform.EnemyDark.Cloth, darkTorso.Colors);
        Assert.DoesNotContain(SoldierUniform.EnemyKhaki.Cloth, darkTorso.Colors);
    }

    private static void AssertSamePosture(SoldierPose a, SoldierPose b) =>
        Assert.All(Enumerable.Range(0, SoldierParts.Count), i => Assert.True(MathF.Abs(Quaternion.Dot(a.Rotations[i], b.Rotations[i])) > 0.9995f, SoldierParts.Names[i]));

    private static Matrix4x4[] Transforms(SoldierPose pose)
    {
        var world = new Matrix4x4[Model.Parts.Count];
        Model.PartTransforms(pose, world);
        return world;
    }

    private static (float Lowest, float Highest) VerticalExtent(SoldierPose pose)
    {
        var world = Transforms(pose);
        var heights = Model.Parts.SelectMany((p, i) => p.Mesh.Vertices.Select(v => Vector3.Transform(v, world[i]).Y)).ToList();
        return (heights.Min(), heights.Max());
    }
}
