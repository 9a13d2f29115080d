/*
 * Checks the parachute jumper's poses by their effect on the soldier's skeleton. Evaluate fills a
 * new SoldierPose for a state and time, Transforms turns it into one matrix per bone through the
 * shared Model, and the tests read joint positions and directions from those matrices. Foot finds
 * the far end of a limb, which has no joint of its own.
 */
using System.Numerics;
using Korval.Content.Art;

namespace Korval.Content.Tests.Art;

public class JumperPosesTests
{
    private static readonly SoldierModel Model = Soldiers.Build(SoldierUniform.EnemyKhaki);

    public static TheoryData<string> States => [.. JumperPoses.States];

    [Theory]
    [MemberData(nameof(States))]
    public void Every_state_turns_every_part_by_a_proper_rotation(string state)
    {
        foreach (var t in (float[])[0f, 0.37f, 0.9f])
        {
            var pose = Evaluate(state, t);
            // The root rotation is kept apart from the bone rotations, so it is appended to be
            // checked too. A quaternion that isn't of unit length would distort the body as well
            // as turn it.
            Assert.All(pose.Rotations.Append(pose.RootRotation), q => Assert.Equal(1f, q.Length(), 1e-4f));
        }
    }

    [Theory]
    [InlineData("sit")]
    [InlineData("ready")]
    public void Seated_the_pelvis_rests_on_the_floor_and_the_shins_hang_below_it(string state)
    {
        var world = Transforms(Evaluate(state, 0.2f));

        Assert.InRange(world[SoldierBones.Pelvis].Translation.Y, 0.05f, 0.25f);
        Assert.True(Foot(world, SoldierBones.LowerLegLeft).Y < -0.25f);
        Assert.True(Foot(world, SoldierBones.LowerLegLeft).Z > 0.3f, "the knees reach out over the edge");
    }

    [Fact]
    public void In_free_fall_the_body_lies_belly_down_with_the_head_forward()
    {
        var world = Transforms(Evaluate("freefall", 0.3f));
        var head = world[SoldierBones.Head].Translation;
        var pelvis = world[SoldierBones.Pelvis].Translation;
        // TransformNormal ignores the bone's position and turns only the direction. The torso
        // faces +Z at rest, so a Y below -0.8 means the chest points within about 37 degrees of
        // straight down.
        var chest = Vector3.TransformNormal(Vector3.UnitZ, world[SoldierBones.Torso]);

        Assert.True(head.Z - pelvis.Z > 0.4f);
        Assert.True(MathF.Abs(head.Y - pelvis.Y) < 0.35f);
        Assert.True(chest.Y < -0.8f, $"the chest faces {chest}");
    }

    [Fact]
    public void Hanging_the_hands_reach_up_over_the_head_and_landing_ends_standing()
    {
        var hanging = Transforms(Evaluate("hang", 0f));
        var standing = Transforms(Evaluate("land", 1f));

        // Foot serves for the forearm as well, where the far end is the hand.
        Assert.True(Foot(hanging, SoldierBones.LowerArmRight).Y > hanging[SoldierBones.Head].Translation.Y);
        // Compares joint positions, bone by bone, with those of an untouched pose; a bone merely
        // twisted about its own joint could go unnoticed here.
        Assert.All(standing.Select(m => m.Translation).Zip(Transforms(new SoldierPose()).Select(m => m.Translation)),
            pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-3f));
    }

    [Fact]
    public void An_unknown_state_is_refused()
    {
        Assert.Throws<ArgumentException>(() => Evaluate("cartwheel", 0f));
    }

    private static SoldierPose Evaluate(string state, float t)
    {
        var pose = new SoldierPose();
        JumperPoses.Evaluate(state, t, pose);
        return pose;
    }

    // The far end of a limb bone: its joint carried one bone length down its own -Y.
    private static Vector3 Foot(Matrix4x4[] world, int bone) => Vector3.Transform(new Vector3(0f, -0.4f, 0f), world[bone]);

    private static Matrix4x4[] Transforms(SoldierPose pose)
    {
        var world = new Matrix4x4[Model.Bones.Count];
        Model.BoneTransforms(pose, world);
        return world;
    }
}
