using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Korval.Bench.Levels;

/// <summary>
/// How long a player waits for the first picture: the desktop program is published twice into
/// out/startup (plain, and compiled ahead with ReadyToRun as a release is), then started
/// <c>--runs</c> times each (default 5), in turns, in the start-up scene and straight into the
/// main menu, with its own data, config and state folders. The program logs when its first
/// frame was drawn, counted from the process's start; the median of the runs is reported. Runs
/// in a window, so it needs a display or xvfb-run on the path. Options: --runs N, --no-publish
/// (reuse what out/startup holds).
/// </summary>
public static partial class StartUpBench
{
    private static readonly string[] _scenes = ["Loading", "MainMenu"];

    /// <summary>Runs the benchmark and prints its figures.</summary>
    public static int Run(string[] args)
    {
        var runs = int.Parse(LevelsBench.Option(args, "--runs") ?? "5");
        var root = RepositoryRoot();
        var output = Path.Combine(root, "out", "startup");
        var builds = new (string Name, string Folder, string Extra)[]
        {
            ("JIT", Path.Combine(output, "jit"), ""),
            ("ReadyToRun", Path.Combine(output, "r2r"), "-r linux-x64 --self-contained false -p:PublishReadyToRun=true"),
        };
        if (!args.Contains("--no-publish"))
            foreach (var (name, folder, extra) in builds)
                if (!Publish(root, folder, extra)) { Console.Error.WriteLine($"startup: publishing the {name} build failed"); return 1; }

        var results = new Dictionary<(string, string), List<double>>();
        for (var run = 0; run < runs; run++)
            foreach (var (name, folder, _) in builds)
                foreach (var scene in _scenes)
                {
                    var seconds = FirstFrame(folder, scene, Path.Combine(output, "run"));
                    if (seconds is null) { Console.Error.WriteLine($"startup: the {name} build drew no first frame of '{scene}'"); return 1; }
                    if (!results.TryGetValue((name, scene), out var list)) results[(name, scene)] = list = [];
                    list.Add(seconds.Value);
                }

        Console.WriteLine($"first frame after the process started, median of {runs} runs (all runs):");
        foreach (var ((name, scene), list) in results)
        {
            var sorted = list.Order().ToList();
            Console.WriteLine($"  {name,-10} {scene,-8}: {sorted[sorted.Count / 2]:F3} s   ({string.Join(", ", list.Select(s => s.ToString("F3", CultureInfo.InvariantCulture)))})");
        }
        return 0;
    }

    private static bool Publish(string root, string folder, string extra)
    {
        var project = Path.Combine(root, "src", "Korval", "Korval.csproj");
        using var process = Process.Start(new ProcessStartInfo("dotnet", $"publish \"{project}\" -c Release -o \"{folder}\" {extra}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var text = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) Console.Error.WriteLine(text);
        return process.ExitCode == 0;
    }

    private static double? FirstFrame(string folder, string scene, string scratch)
    {
        if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
        Directory.CreateDirectory(scratch);
        var display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };
        var program = $"\"{Path.Combine(folder, "Korval.dll")}\" --scene {scene} --frames 2 --screenshot \"{Path.Combine(scratch, "shot.png")}\" --data-dir \"{Path.Combine(scratch, "data")}\"";
        var start = display
            ? new ProcessStartInfo("dotnet", program)
            : new ProcessStartInfo("xvfb-run", $"-a -s \"-screen 0 1280x720x24\" dotnet {program}");
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment["XDG_STATE_HOME"] = Path.Combine(scratch, "state");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(scratch, "config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(scratch, "data");
        using (var process = Process.Start(start)!)
        {
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            if (!process.WaitForExit(60_000)) process.Kill(entireProcessTree: true);
        }
        var log = Path.Combine(scratch, "state", "korval", "korval.log");
        if (!File.Exists(log)) return null;
        var match = FirstFrameLine().Match(File.ReadAllText(log));
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Korval.slnx"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }

    [GeneratedRegex(@"first frame of '[^']*' drawn ([0-9.]+) s after the process started")]
    private static partial Regex FirstFrameLine();
}
