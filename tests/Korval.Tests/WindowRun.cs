using System.Diagnostics;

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
        var program = Path.Combine(AppContext.BaseDirectory, "Korval.dll");
        var start = new ProcessStartInfo(launcher.Length > 0 ? launcher[0] : "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in launcher.Skip(1)) start.ArgumentList.Add(a);
        if (launcher.Length > 0) start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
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
