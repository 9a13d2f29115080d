/*
 * Builds an AnimatorController whose Hitted_1 to Hitted_3 states are entered from Locomotion by a
 * trigger of the same name and return when they have played out. No transition leads into Dead, so
 * it is reached only by playing that state directly.
 */
using Korval.Engine.Animation;

namespace Korval.Game.Tests.Enemies;

/// <summary>The animator an enemy expects, without poses: the blend, three one-second hit reactions and a death nothing leaves.</summary>
internal static class SoldierStates
{
    public const float HitSeconds = 1f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("test soldier")
            .AddFloat("State_ID")
            .AddState(new AnimatorState("Locomotion", 1f))
            .AddState(new AnimatorState("Dead", 1f) { Loop = false });
        for (var n = 1; n <= 3; n++)
            controller.AddTrigger($"Hitted_{n}").AddState(new AnimatorState($"Hitted_{n}", HitSeconds) { Loop = false });
        // Each reaction exits at 1, the end of its non-looping state, so it lasts HitSeconds.
        for (var n = 1; n <= 3; n++)
        {
            controller.AddTransition(AnimatorTransition.Between("Locomotion", $"Hitted_{n}", AnimatorCondition.Trigger($"Hitted_{n}")));
            controller.AddTransition(new AnimatorTransition($"Hitted_{n}", "Locomotion") { ExitTime = 1f });
        }
        return controller;
    }
}
