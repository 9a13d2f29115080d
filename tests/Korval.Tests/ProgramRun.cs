using System.Diagnostics;
using System.Text;

namespace Korval.Tests;

/// <summary>
/// The real program as a child process, with its data, config and state folders in a folder of
/// the test's own, so a test can start two of them, signal one or hand it broken files.
/// </summary>
internal sealed class ProgramRun : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();

    private ProgramRun(Process process)
    {
        _process = process;
        process.OutputDataReceived += (_, e) => { lock (_output) _output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (_output) _output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Where the program keeps <c>prefs.json</c> (given with --data-dir).</summary>
    public static string DataDir(TempFolder home) => Path.Combine(home.Path, "data");

    /// <summary>Where the program reads <c>settings.json</c>.</summary>
    public static string ConfigDir(TempFolder home) => Path.Combine(home.Path, "config", "korval");

    /// <summary>Where the program writes <c>korval.log</c>.</summary>
    public static string LogPath(TempFolder home) => Path.Combine(home.Path, "state", "korval", "korval.log");

    /// <summary>A game running headless on <paramref name="home"/>'s folders for <paramref name="frames"/> frames.</summary>
    public static ProgramRun Headless(TempFolder home, int frames, params string[] more) =>
        Start(home, ["--data-dir", DataDir(home), "--headless", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), .. more]);

    /// <summary>Starts the program with <paramref name="args"/>, through <paramref name="launcher"/> when given; <paramref name="home"/>, when given, holds its folders.</summary>
    public static ProgramRun Start(TempFolder? home, string[] args, string[]? launcher = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var variables = home is null ? new Dictionary<string, string?>() : Folders(home);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) variables[name] = value;
        launcher ??= [];
        return new ProgramRun(Process.Start(ChildProcess.StartInfo([.. launcher, "dotnet", ChildProcess.Program, .. args], variables))!);
    }

    /// <summary>The environment that keeps a program's config, state and user data inside <paramref name="home"/>.</summary>
    public static Dictionary<string, string?> Folders(TempFolder home) => new()
    {
        ["XDG_CONFIG_HOME"] = Path.Combine(home.Path, "config"),
        ["XDG_STATE_HOME"] = Path.Combine(home.Path, "state"),
        ["XDG_DATA_HOME"] = Path.Combine(home.Path, "share"),
    };

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    /// <summary>Waits for the end; the exit code, or -1 (after killing it) when it ran past <paramref name="timeout"/>.</summary>
    public int Wait(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            return -1;
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Sends the system signal <paramref name="name"/> (TERM, INT, HUP, KILL) to the program.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Waits until <paramref name="condition"/> holds, up to <paramref name="timeout"/>.</summary>
    public static bool Until(Func<bool> condition, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > timeout) return false;
            Thread.Sleep(50);
        }
        return true;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
