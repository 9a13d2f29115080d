using System.Diagnostics;

namespace Korval.Tests;

/// <summary>Runs a program to its end, or kills it after a time-out.</summary>
internal static class ChildProcess
{
    /// <summary>
    /// Runs <paramref name="command"/> (its first element is the program) and returns its exit
    /// code (−1 on a time-out) and its standard output followed by its standard error. The
    /// <paramref name="environment"/> names variables to set, or to remove where the value is
    /// null; <paramref name="workingDirectory"/> is where it runs, the tests' own when null.
    /// </summary>
    public static (int Code, string Output) Run(IReadOnlyList<string> command, TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment = null, string? workingDirectory = null)
    {
        using var process = Process.Start(StartInfo(command, environment, workingDirectory))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The built program the tests run.</summary>
    public static string Program => Path.Combine(AppContext.BaseDirectory, "Korval.dll");

    /// <summary>
    /// How to start <paramref name="command"/> with its output read by the test: the
    /// <paramref name="environment"/>'s variables set, or removed where the value is null.
    /// </summary>
    public static ProcessStartInfo StartInfo(IReadOnlyList<string> command, IReadOnlyDictionary<string, string?>? environment = null, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(command[0])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingDirectory ?? "",
        };
        foreach (var argument in command.Skip(1)) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return start;
    }

    /// <summary>The full path of <paramref name="name"/> on PATH, or null.</summary>
    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
