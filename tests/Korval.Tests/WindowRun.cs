namespace Korval.Tests;

/// <summary>Starts the real program in a window (under xvfb-run when there is no display), or without one.</summary>
internal static class WindowRun
{
    /// <summary>The built program the tests start.</summary>
    public static string Program => Path.Combine(AppContext.BaseDirectory, "Korval.dll");

    /// <summary>The command that gives a program a screen (empty when there is a display already), or null when there is none.</summary>
    public static string[]? Launcher()
    {
        var xvfb = ChildProcess.FindOnPath("xvfb-run");
        if (xvfb is not null) return [xvfb, "-a", "-s", "-screen 0 1280x720x24"];
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? null : [];
    }

    /// <summary>Runs the program with <paramref name="args"/> in a window; returns its exit code and output.</summary>
    public static (int Code, string Output) Run(TimeSpan timeout, params string[] args) => Run(timeout, null, args);

    /// <summary>Runs the program with <paramref name="args"/> in a window, with <paramref name="environment"/> changed.</summary>
    public static (int Code, string Output) Run(TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var launcher = Launcher() ?? throw new InvalidOperationException("no screen");
        return ChildProcess.Run([.. launcher, "dotnet", Program, .. args], timeout, environment);
    }

    /// <summary>Runs the program with <paramref name="args"/> and no window of its own to open.</summary>
    public static (int Code, string Output) RunWithoutScreen(TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment, params string[] args) =>
        ChildProcess.Run(["dotnet", Program, .. args], timeout, environment);

    /// <summary>
    /// Keeps a run's log and settings inside <paramref name="folder"/>, away from the user's own.
    /// </summary>
    public static Dictionary<string, string?> Folders(string folder) => new()
    {
        ["XDG_STATE_HOME"] = Path.Combine(folder, "state"),
        ["XDG_CONFIG_HOME"] = Path.Combine(folder, "config"),
        ["XDG_DATA_HOME"] = Path.Combine(folder, "data"),
    };
}
