namespace Korval.Bench.Levels;

/// <summary>
/// The real campaign levels, measured by part: <c>levels MODE [options]</c>, or every headless
/// mode in turn when no mode is named. Each mode prints its own figures.
/// </summary>
public static class LevelsBench
{
    private static readonly Dictionary<string, (string About, Func<string[], int> Run)> _modes = new()
    {
        ["headless"] = ("frame cost of 0, 10, 30, 60 and 120 alerted soldiers on a real level, no window", LevelCrowdBench.Run),
        ["load"] = ("time and memory of loading \"KorvalGame\", the first time and reloaded", LevelLoadBench.Run),
        ["render"] = ("each level and the main menu drawn in a window: the renderer against plain Raylib, the gameplay frame, bytes per frame (needs xvfb-run)", LevelRenderBench.Run),
        ["startup"] = ("process start to the first menu frame, with and without ReadyToRun (needs xvfb-run)", StartUpBench.Run),
    };

    /// <summary>The modes, for the usage text.</summary>
    public static IEnumerable<string> Modes => _modes.Keys;

    /// <summary>Runs the mode named by the first argument, or every mode that needs no window.</summary>
    public static int Run(string[] args)
    {
        if (args.Length > 0 && _modes.TryGetValue(args[0], out var chosen)) return chosen.Run(args[1..]);
        if (args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal))
        {
            Console.Error.WriteLine($"levels: no mode '{args[0]}'; modes:");
            foreach (var (name, (about, _)) in _modes) Console.Error.WriteLine($"  {name,-10} {about}");
            return 2;
        }
        var result = 0;
        foreach (var name in new[] { "load", "headless" }) result |= _modes[name].Run(args);
        return result;
    }

    /// <summary>The value after <paramref name="name"/> in <paramref name="args"/>, or null.</summary>
    public static string? Option(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
