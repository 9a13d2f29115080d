using System.Diagnostics;
using System.Globalization;
using Korval.Playtest;

namespace Korval.Bench;

/// <summary>
/// The playtester plays every level (or the levels named with <c>--level N</c>, repeatable), all at once
/// unless <c>--one-by-one</c> is given (<c>--seed N</c> changes the game's and the player's luck), and
/// prints the table kept in docs/playtest.md.
/// </summary>
internal static class PlaytestBench
{
    public static int Run(string[] args)
    {
        var levels = new List<int>();
        var seed = 1;
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--level") levels.Add(int.Parse(args[i + 1], CultureInfo.InvariantCulture));
            if (args[i] == "--seed") seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }
        if (levels.Count == 0) levels.AddRange(Enumerable.Range(0, Korval.Content.GameBuild.LevelCount));
        var clock = Stopwatch.StartNew();
        var results = new List<PlaytestResult>();
        var trace = Environment.GetEnvironmentVariable("KORVAL_PLAYTEST_TRACE") is null ? null : Console.Error;
        if (args.Contains("--one-by-one") || trace is not null)
            foreach (var level in levels) results.Add(LevelRun.Play(level, seed, trace: trace));
        else results.AddRange(IsolatedRuns.PlayAll(levels, seed));
        foreach (var r in results) Console.Error.WriteLine($"level {r.Level}: {(r.Won ? "won" : "lost")} in {r.GameSeconds:0} s, {r.Deaths} deaths {r.Note}");
        Console.WriteLine(PlaytestTable.Markdown(results));
        Console.WriteLine($"real time: {clock.Elapsed.TotalSeconds:0} s");
        return results.TrueForAll(r => r.Won) ? 0 : 1;
    }
}
