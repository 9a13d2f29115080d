namespace Korval.Tests;

/// <summary>Starts the real program in a window (under xvfb-run when there is no display).</summary>
internal static class WindowRun
{
    /// <summary>The command that gives a program a screen (empty when there is a display already), or null when there is none.</summary>
    public static string[]? Launcher()
    {
        var xvfb = ChildProcess.FindOnPath("xvfb-run");
        if (xvfb is not null) return [xvfb, "-a", "-s", "-screen 0 1280x720x24"];
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? null : [];
    }

    /// <summary>Runs the program with <paramref name="args"/> in a window; returns its exit code and output.</summary>
    public static (int Code, string Output) Run(TimeSpan timeout, params string[] args)
    {
        var launcher = Launcher() ?? throw new InvalidOperationException("no screen");
        return ChildProcess.Run([.. launcher, "dotnet", ChildProcess.Program, .. args], timeout);
    }
}
