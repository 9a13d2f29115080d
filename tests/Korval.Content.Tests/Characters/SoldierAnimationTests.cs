/*
 * Drives the soldier's animation controller in a headless host and checks the bone poses and state
 * names that come out. Each test builds its own soldier through Spawn, sets a parameter, a trigger
 * or a state on the animator, and lets the host run before it reads anything, because poses and
 * transitions follow from elapsed time.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Characters;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Hosting;

namespace Korval.Content.Tests.Characters;

public sealed class SoldierAnimationTests
{
    [Fact]
    public void The_blend_value_moves_the_legs_and_dead_lays_the_body_down()
    {
        using var host = new HeadlessHost();
        var (animator, skeleton) = Spawn(host);
        host.Advance(0.3);
        var idleLeg = skeleton.Bones[SoldierBones.UpperLegLeft].LocalRotation;

        animator.SetFloat(SoldierAnimation.StateId, 2f);
        host.Advance(0.3);
        Assert.True(Angle(idleLeg, skeleton.Bones[SoldierBones.UpperLegLeft].LocalRotation) > 10f, "running swings the legs");

        animator.Play(SoldierAnimation.Dead);
        host.Advance(2);
        Assert.True(skeleton.Bones[SoldierBones.Head].Position.Y < 0.4f, "a dead soldier's head lies near the ground");
    }

    [Fact]
    public void A_hit_reaction_plays_once_and_returns_to_moving_but_never_wakes_the_dead()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Spawn(host);

        animator.SetTrigger("Hitted_2");
        host.Step();
        Assert.Equal("Hitted_2", animator.CurrentStateName);
        host.Advance(0.8);
        Assert.Equal(SoldierAnimation.Locomotion, animator.CurrentStateName);

        animator.Play(SoldierAnimation.Dead);
        // Dead is already playing here, so a hit trigger that would leave Locomotion has to be
        // without effect.
        animator.SetTrigger("Hitted_1");
        host.Advance(0.5);
        Assert.Equal(SoldierAnimation.Dead, animator.CurrentStateName);
    }

    private static (Animator, SoldierSkeleton) Spawn(HeadlessHost host)
    {
        Animator animator = host.LoadScene(() => SoldierFigure.Build(new SceneObject("soldier"), Soldiers.Build(SoldierUniform.EnemyKhaki), SoldierAnimation.Controller()));
        return (animator, animator.GetComponent<SoldierSkeleton>()!);
    }

    /// <summary>
    /// The absolute value treats q and -q as the same rotation, and the clamp keeps rounding above
    /// 1 from turning Acos into NaN. A dot product of 0.9962 gives about 10 degrees.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}
