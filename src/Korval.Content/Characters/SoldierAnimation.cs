using Korval.Content.Art;
using Korval.Engine.Animation;
using Korval.Engine.Core;

namespace Korval.Content.Characters;

/// <summary>
/// The soldier's animator: a locomotion state blended by "State_ID" (0 idle, 1 walk, 2 run,
/// 3 shoot), three hit reactions "Hitted_1" to "Hitted_3" fired by triggers of the same names,
/// and "Dead", which nothing leaves (a hit on a dying soldier does not stand him up again).
/// </summary>
public static class SoldierAnimation
{
    /// <summary>The blend parameter.</summary>
    public const string StateId = "State_ID";

    /// <summary>The looping movement state.</summary>
    public const string Locomotion = "Locomotion";

    /// <summary>The death state.</summary>
    public const string Dead = "Dead";

    private static readonly string[] _blend = ["idle", "walk", "run", "shoot"];
    private static readonly SoldierPose _from = new(), _to = new();

    /// <summary>A new controller for one soldier (controllers hold no per-soldier state, but each gets its own).</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("soldier")
            .AddFloat(StateId)
            .AddState(new AnimatorState(Locomotion, 1f) { Pose = PoseLocomotion })
            .AddState(new AnimatorState(Dead, 1.2f) { Loop = false, Pose = (o, t) => PoseClip(o, "dead", t) });
        for (var n = 1; n <= 3; n++)
        {
            var hit = $"Hitted_{n}";
            var clip = $"hit{n}";
            controller.AddTrigger(hit).AddState(new AnimatorState(hit, 0.6f) { Loop = false, Pose = (o, t) => PoseClip(o, clip, t) });
        }
        for (var n = 1; n <= 3; n++)
        {
            var hit = $"Hitted_{n}";
            controller.AddTransition(AnimatorTransition.Between(Locomotion, hit, AnimatorCondition.Trigger(hit)));
            for (var m = 1; m <= 3; m++)
                controller.AddTransition(AnimatorTransition.Between($"Hitted_{m}", hit, AnimatorCondition.Trigger(hit)) with { CanTransitionToSelf = true });
            controller.AddTransition(new AnimatorTransition(hit, Locomotion) { ExitTime = 1f });
        }
        return controller;
    }

    private static void PoseLocomotion(SceneObject obj, float time)
    {
        var animator = obj.GetComponent<Animator>();
        var blend = Math.Clamp(animator?.GetFloat(StateId) ?? 0f, 0f, 3f);
        var low = (int)MathF.Floor(blend);
        var high = Math.Min(low + 1, 3);
        SoldierPoses.Evaluate(_blend[low], time, _from);
        SoldierPoses.Evaluate(_blend[high], time, _to);
        Blend(_from, _to, blend - low);
        obj.GetComponent<SoldierSkeleton>()?.Apply(_from);
    }

    private static void PoseClip(SceneObject obj, string clip, float time)
    {
        SoldierPoses.Evaluate(clip, time, _from);
        obj.GetComponent<SoldierSkeleton>()?.Apply(_from);
    }

    private static void Blend(SoldierPose into, SoldierPose other, float t)
    {
        if (t <= 0f) return;
        into.RootOffset = System.Numerics.Vector3.Lerp(into.RootOffset, other.RootOffset, t);
        into.RootRotation = System.Numerics.Quaternion.Slerp(into.RootRotation, other.RootRotation, t);
        for (var i = 0; i < into.Rotations.Length; i++)
            into.Rotations[i] = System.Numerics.Quaternion.Slerp(into.Rotations[i], other.Rotations[i], t);
    }
}
