using System.Diagnostics;
using Korval.Content;
using Korval.Content.Campaign;
using Korval.Content.Scenes;
using Korval.Engine.Hosting;
using Korval.Game;

namespace Korval.Bench.Levels;

/// <summary>
/// Loads of "KorvalGame" in one process, as a player makes them: each level's first load, then
/// the same level again after a trip to the main menu (a replay, or the next try). Each load is
/// timed and its allocation counted on every thread from the call to the end of its first frame,
/// the one that wakes the level and bakes its navigation; the scene's build alone is shown
/// beside it. A first load comes through "Loading 1", which gets the level ready while it shows;
/// its time on screen is not counted. The first level's first load also compiles the level
/// builders. Options: --levels 0,7,14 (default every level), --loading-ms N (how long "Loading 1"
/// shows before the load, default 500; 0 loads as soon as it is built).
/// </summary>
public static class LevelLoadBench
{
    /// <summary>Runs the benchmark and prints its figures.</summary>
    public static int Run(string[] args)
    {
        var campaign = CampaignLoader.Load(GameBuild.LevelCount);
        var levels = LevelsBench.Option(args, "--levels")?.Split(',').Select(int.Parse).ToArray()
            ?? [.. Enumerable.Range(0, GameBuild.LevelCount)];
        var loadingMs = int.Parse(LevelsBench.Option(args, "--loading-ms") ?? "500");
        var build = GameBuild.Create(campaign);
        using var host = new HeadlessHost(build);
        host.Prefs.SetInt(SavedKeys.TotalLevels, GameBuild.LevelCount);
        // The gameplay scene over its trial yards and a menu first, unmeasured, so the code that
        // every load runs is compiled; a level's own building is compiled on its first load.
        host.LoadScene(KillCamTrialScene.Name);
        host.Step();
        host.LoadScene("MainMenu");
        host.Step();

        Console.WriteLine("\"KorvalGame\" loads (build + first frame; build alone in brackets):");
        var first = new List<(double Ms, double MiB)>();
        var again = new List<(double Ms, double MiB)>();
        foreach (var level in levels)
        {
            var a = Load(host, level, loadingMs);
            host.LoadScene("MainMenu");
            host.Step();
            var b = Load(host, level, loadingMs: null);
            host.LoadScene("MainMenu");
            host.Step();
            first.Add((a.TotalMs, a.MiB));
            again.Add((b.TotalMs, b.MiB));
            Console.WriteLine($"  level {level,2}: {a}   reloaded: {b}");
        }
        Console.WriteLine($"  mean: {first.Average(f => f.Ms):F0} ms, {first.Average(f => f.MiB):F1} MiB; reloaded {again.Average(f => f.Ms):F0} ms, {again.Average(f => f.MiB):F1} MiB");
        Console.WriteLine($"  worst: {first.Max(f => f.Ms):F0} ms, {first.Max(f => f.MiB):F1} MiB; reloaded {again.Max(f => f.Ms):F0} ms, {again.Max(f => f.MiB):F1} MiB");
        Console.WriteLine($"  process: {Environment.WorkingSet / (1024.0 * 1024.0):F0} MiB resident");
        return 0;
    }

    // A first visit comes, as in the game, through "Loading 1", shown for loadingMs of wall time
    // (the game's own screen waits nine seconds); a replay loads the level straight away.
    private static LoadFigures Load(HeadlessHost host, int level, int? loadingMs)
    {
        host.Prefs.SetInt(SavedKeys.SelectedLevel, level);
        if (loadingMs is { } wait)
        {
            host.LoadScene(LoadingScreenScene.BeforeLevelName);
            var shown = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(shown).TotalMilliseconds < wait)
            {
                host.Step();
                Thread.Sleep(16);
            }
        }
        var bytes = GC.GetTotalAllocatedBytes(precise: true);
        var start = Stopwatch.GetTimestamp();
        host.LoadScene(KorvalGameScene.Name);
        var built = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        host.Step();
        var total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return new LoadFigures(total, built, (GC.GetTotalAllocatedBytes(precise: true) - bytes) / (1024.0 * 1024.0));
    }

    private readonly record struct LoadFigures(double TotalMs, double BuildMs, double MiB)
    {
        public override string ToString() => $"{TotalMs,6:F0} ms ({BuildMs,4:F0}), {MiB,6:F1} MiB";
    }
}
