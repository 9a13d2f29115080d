/*
 * Maps a benchmark name on the command line to the method that runs it, and turns that method's
 * result into the process's exit code. A name missing from the table, or no name, prints the table
 * as help instead.
 */
using Korval.Bench.Levels;
using Korval.Bench.Render;

namespace Korval.Bench;

/// <summary>Benchmarks: <c>dotnet run -c Release --project bench/Korval.Bench -- NAME [options]</c>.</summary>
public static class Program
{
    /// <summary>
    /// Dispatch and the usage text both read this table, so one new entry makes a benchmark
    /// runnable and listed. Entries written with a discarded parameter ignore their options.
    /// </summary>
    private static readonly Dictionary<string, (string About, Func<string[], int> Run)> _benchmarks = new()
    {
        ["engine"] = ("frame loop with 1,000 updating behaviours", _ => EngineBench.Run()),
        ["physics"] = ("level-sized physics: terrain, buildings, 50 bodies, a walker, 200 rays a frame", _ => PhysicsBench.Run()),
        ["navigation"] = ("navigation bake, planning and 30 chasing agents", NavigationBench.Run),
        ["enemies"] = ("30 alerted enemy soldiers chasing and firing at a walking player", EnemiesBench.Run),
        ["playtest"] = ("the playtester plays every level through keys and mouse (--level N for one)", PlaytestBench.Run),
        ["fuzz"] = ("mutated prefs.json, settings.json and campaign file read as the game reads them: crashes and the slowest case", FuzzBench.Run),
        ["promo-memory"] = ("memory of a rotating promotion picture drawn by the renderer, with and without retiring (needs a display or xvfb-run)", PromoMemoryBench.Run),
        ["render"] = ("renderer frame time against plain Raylib (needs a display or xvfb-run)", RenderBench.Run),
        ["levels"] = ("the real levels: soldiers' cost headless, loading, drawing, start-up (levels MODE; see the README)", LevelsBench.Run),
    };

    /// <summary>Runs the benchmark named by the first argument.</summary>
    public static int Main(string[] args)
    {
        // Names match exactly, case included. The name is cut off first, so "levels load" hands
        // LevelsBench just "load", which it looks up as its own mode.
        if (args.Length > 0 && _benchmarks.TryGetValue(args[0], out var chosen)) return chosen.Run(args[1..]);
        Console.Error.WriteLine("usage: Korval.Bench <benchmark> [options]");
        foreach (var (name, (about, _)) in _benchmarks) Console.Error.WriteLine($"  {name,-10} {about}");
        // Differs from the 1 that a lost playtest returns, so scripts can tell bad usage from a
        // failed run.
        return 2;
    }
}
