using System.Numerics;
using Korval.Content;
using Korval.Content.Art;
using Korval.Content.Campaign;
using Korval.Content.Characters;
using Korval.Content.Scenes;
using Korval.Content.Sound;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Navigation;
using Korval.Game;
using Korval.Game.Enemies;
using Korval.Kits.FirstPerson;

namespace Korval.Bench.Levels;

/// <summary>
/// A real level of the gameplay scene, played headless: first with none of its soldiers, then
/// with 10, 30, 60 and 120 alerted soldiers built as the levels build them, standing 10 to 45 m
/// round the player's start and running in to shoot at him. The player stands on his start with
/// hit points enough to outlast the run, so the level never ends under it. Every run loads the
/// scene afresh; the runs go round <c>--rounds</c> times in alternating order, and each count's
/// median run is reported. Options: --level N (default the last), --frames N measured per run
/// (default 600), --rounds N (default 3).
/// </summary>
public static class LevelCrowdBench
{
    private static readonly int[] _counts = [0, 10, 30, 60, 120];

    /// <summary>Runs the benchmark and prints its figures.</summary>
    public static int Run(string[] args)
    {
        var campaign = CampaignLoader.Load(GameBuild.LevelCount);
        var level = int.Parse(LevelsBench.Option(args, "--level") ?? (GameBuild.LevelCount - 1).ToString());
        var frames = int.Parse(LevelsBench.Option(args, "--frames") ?? "600");
        var rounds = int.Parse(LevelsBench.Option(args, "--rounds") ?? "3");
        var build = GameBuild.Create(campaign);
        var art = new EnemySoldierArt(Soldiers.Build(SoldierUniform.EnemyKhaki), [VoiceBarks.Alert(0)], WeaponSounds.Rifle());

        // The JIT compiles hot code again, optimised, some time after its first calls: the
        // biggest crowd plays unmeasured for a few seconds so every run measures settled code.
        JitWarmUp.Until(TimeSpan.FromSeconds(4), () => Play(build, level, _counts[^1], art, frames: 300, warmup: 0));

        var runs = _counts.ToDictionary(c => c, _ => new List<Crowd>());
        for (var round = 0; round < rounds; round++)
            foreach (var count in round % 2 == 0 ? _counts : _counts.Reverse())
                runs[count].Add(Play(build, level, count, art, frames, warmup: 300));

        Console.WriteLine($"level {level} ({campaign.Missions[0].Levels[level].objective}), headless, {frames} frames after 300, median of {rounds} runs:");
        var none = Median(runs[0]).Figures.MeanMs;
        foreach (var count in _counts)
        {
            var (figures, shots) = Median(runs[count]);
            var perEnemy = count == 0 ? "" : $", {(figures.MeanMs - none) * 1000.0 / count:F1} µs per soldier, {shots} shots landed";
            Console.WriteLine($"  {count,3} alerted soldiers: {figures}  x{figures.MeanMs / none:F2} of none{perEnemy}");
        }
        return 0;
    }

    private readonly record struct Crowd(FrameFigures Figures, int Shots);

    private static Crowd Median(List<Crowd> runs) => runs.OrderBy(r => r.Figures.MeanMs).ElementAt(runs.Count / 2);

    private static Crowd Play(Engine.Scenes.BuildList build, int level, int count, EnemySoldierArt art, int frames, int warmup)
    {
        using var host = new HeadlessHost(build);
        host.Prefs.SetInt(SavedKeys.TotalLevels, GameBuild.LevelCount);
        host.Prefs.SetInt(SavedKeys.SelectedLevel, level);
        host.LoadScene(KorvalGameScene.Name);
        // The first frame bakes the navigation surface; the objective panel may stay up, as it
        // would for a player reading it, since it does not hold the game.
        host.Step();
        var player = SceneObject.FindFirst<PlayerBody>()!;
        (player.MaxHitPoints, player.HitPoints) = (1e6f, 1e6f);
        foreach (var soldier in SceneObject.FindAll<TerroristAI>()) SceneObject.Destroy(soldier.SceneObject);
        host.Step();
        var holder = new SceneObject("Bench soldiers");
        var random = new Random(7);
        var soldiers = new List<TerroristAI>();
        for (var i = 0; i < count; i++) soldiers.Add(EnemySoldier.Build(Post(random, player.Transform.Position, i), art, holder));
        host.Step();
        foreach (var soldier in soldiers) soldier.setAlert();
        var figures = FrameMeter.Measure(() => host.Step(), frames, warmup);
        var shots = soldiers.Count == 0 ? 0 : (int)MathF.Round((1e6f - player.HitPoints) / soldiers[0].PlayerDamageApply);
        return new Crowd(figures, shots);
    }

    /// <summary>An alerted follower on walkable ground 10 to 45 m from the player.</summary>
    private static EnemySetup Post(Random random, Vector3 centre, int i)
    {
        var angle = random.NextSingle() * MathF.Tau;
        var distance = 10f + random.NextSingle() * 35f;
        var guess = centre + new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
        var at = NavSurface.SamplePosition(guess, 20f, NavSurface.WalkableArea, out var open) ? open.Position : guess;
        return new EnemySetup { Name = $"Bench soldier {i + 1}", Position = at, AlertBehave = AlertBehave.FOLLOWER, CanAlertOther = true };
    }
}
