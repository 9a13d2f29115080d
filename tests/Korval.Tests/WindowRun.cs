namespace Korval.Tests;

/// <summary>Starts the real program in a window (under xvfb-run when there is no display).</summary>
internal static class WindowRun
{
    /// <summary>The command that gives the program a screen, or null when there is none.</summary>
    public static string[]? Launcher()
    {
        var xvfb = FindOnPath("xvfb-run");
        if (xvfb is not null) return [xvfb, "-a", "-s", "-screen 0 1280x720x24"];
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? null : [];
    }

    /// <summary>Runs the program with <paramref name="args"/>; returns its exit code and output.</summary>
    public static (int Code, string Output) Run(TimeSpan timeout, params string[] args)
    {
        var launcher = Launcher() ?? throw new InvalidOperationException("no screen");
        using var run = ProgramRun.Start(null, args, launcher);
        var code = run.Wait(timeout);
        return code == -1 ? (-1, "timed out") : (code, run.Output);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
