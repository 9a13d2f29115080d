using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Characters;
using Korval.Content.Sound;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Navigation;
using Korval.Engine.Physics;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Game.Enemies;
using Korval.Kits.FirstPerson;

namespace Korval.Bench;

/// <summary>
/// Thirty alerted enemy soldiers, built as the levels build them (posed figures, hit zones,
/// detection volumes, voices, tracers), after a player in the middle of the navigation
/// benchmark's level: first while they run in from 10 to 45 m away, then while they shoot from
/// around the player. Once with the player walking a circle, so every chaser plans a new path
/// each frame, and once with the player standing.
/// </summary>
public static class EnemiesBench
{
    private const int Enemies = 30;
    private const float HitPoints = 1e6f;

    /// <summary>Runs the benchmark and prints its figures.</summary>
    public static int Run(string[] args)
    {
        // Silent rounds for a few seconds let the JIT settle, so the printed rounds measure steady code.
        JitWarmUp.Until(TimeSpan.FromSeconds(4), () => Round(TextWriter.Null, walking: true));
        Round(Console.Out, walking: true);
        Round(Console.Out, walking: false);
        return 0;
    }

    private static void Round(TextWriter output, bool walking)
    {
        using var host = new HeadlessHost();
        var art = new EnemySoldierArt(Soldiers.Build(SoldierUniform.EnemyKhaki), [VoiceBarks.Alert(0)], WeaponSounds.Rifle());
        var enemies = new List<TerroristAI>();
        PlayerBody player = null!;
        host.LoadScene(() =>
        {
            NavBenchLevel.Build(120f, boxes: 30);
            player = Player(walking);
            var random = new Random(7);
            for (var i = 0; i < Enemies; i++) enemies.Add(EnemySoldier.Build(Post(random), art));
        });
        // After the load: a manager wakes looking for an active controller, and this one sleeps.
        Referee();
        // The first frame bakes the navigation surface and starts everyone; it is not play.
        host.Step();
        var how = walking ? "a player walking a circle" : "a standing player";
        var chase = FrameMeter.Measure(() => host.Step(), frames: 300, warmup: 0);
        output.WriteLine($"{Enemies} alerted enemies running in on {how}, first 300 frames: {chase}");
        var fight = FrameMeter.Measure(() => host.Step(), frames: 600, warmup: 0);
        var shots = (HitPoints - player.HitPoints) / enemies[0].PlayerDamageApply;
        output.WriteLine($"  then shooting around the player ({shots:F0} shots landed), next 600 frames: {fight}");
    }

    /// <summary>An alerted follower on open ground 10 to 45 m from the centre.</summary>
    private static EnemySetup Post(Random random)
    {
        var angle = random.NextSingle() * MathF.Tau;
        var distance = 10f + random.NextSingle() * 35f;
        var guess = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
        _ = NavSurface.SamplePosition(guess, 10f, NavSurface.WalkableArea, out var open);
        return new EnemySetup { Position = open.Position, AlertBehave = AlertBehave.FOLLOWER, CanAlertOther = true };
    }

    private static PlayerBody Player(bool walking)
    {
        var player = new SceneObject("FPS Player") { Tag = "Player" };
        var capsule = player.AddComponent<CharacterController>();
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        capsule.Radius = 0.35f;
        if (walking) player.AddComponent<CircleWalk>();
        // Enough hit points to outlast the benchmark, so the level never ends under it.
        var body = player.AddComponent<PlayerBody>();
        body.HitPoints = HitPoints;
        return body;
    }

    /// <summary>The level's game manager, with a controller that only keeps the counter and the health bar.</summary>
    private static void Referee()
    {
        var holder = new SceneObject("Gameplay Controller");
        holder.SetActive(false);
        var controller = holder.AddComponent<GameplayController>();
        controller.TargetTxt = holder.AddComponent<Text>();
        controller.PlayerHealthBar = holder.AddComponent<Image>();
        var manager = new SceneObject("Game Manager").AddComponent<GameManager>();
        manager.gamePlayConrtroller = controller;
        manager.setCurrentLevel(new Level { target = Enemies });
    }

    /// <summary>Walks its character round a 6 m circle at walking pace, on the ground.</summary>
    private sealed class CircleWalk : Behaviour
    {
        protected override void Update()
        {
            var angle = Clock.Time * 0.25f;
            var guess = new Vector3(MathF.Cos(angle) * 6f, 0f, MathF.Sin(angle) * 6f);
            if (NavSurface.SamplePosition(guess, 3f, NavSurface.WalkableArea, out var ground))
                GetComponent<CharacterController>()!.Move(ground.Position - Transform.Position);
        }
    }
}
