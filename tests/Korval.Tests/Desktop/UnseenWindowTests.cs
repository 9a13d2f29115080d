using System.Diagnostics;

namespace Korval.Tests.Desktop;

/// <summary>A test that starts an X server of its own and drives it with xdotool.</summary>
public sealed class OwnDisplayFactAttribute : FactAttribute
{
    public OwnDisplayFactAttribute()
    {
        if (UnseenWindowTests.Tool("Xvfb") is null || UnseenWindowTests.Tool("xdotool") is null) Skip = "no Xvfb or no xdotool on this machine";
    }
}

/// <summary>The real program on a display of the test's own, its window taken off the screen and put back.</summary>
public sealed class UnseenWindowTests
{
    [OwnDisplayFact]
    public void An_unmapped_window_stops_drawing_and_goes_on_when_mapped_again()
    {
        var display = $":{Random.Shared.Next(200, 900)}";
        using var xvfb = Process.Start(new ProcessStartInfo("Xvfb", [display, "-screen", "0", "1280x720x24"]) { RedirectStandardError = true })!;
        try
        {
            using var home = new TempFolder();
            var environment = new Dictionary<string, string> { ["DISPLAY"] = display };
            using var game = ProgramRun.Start(home, ["--data-dir", ProgramRun.DataDir(home)], null, environment);
            var log = ProgramRun.LogPath(home);
            string? window = null;
            Assert.True(ProgramRun.Until(() => (window = XDoTool(display, "search", "--name", "^Korval$")) is { Length: > 0 }, TimeSpan.FromSeconds(60)), game.Output);
            Assert.True(ProgramRun.Until(() => Log(log).Contains("scene 'MainMenu' loaded"), TimeSpan.FromSeconds(60)), game.Output);

            XDoTool(display, "windowunmap", window!);
            var stopped = ProgramRun.Until(() => Log(log).Contains("the window cannot be seen; drawing stops"), TimeSpan.FromSeconds(20));
            XDoTool(display, "windowmap", window!);
            var resumed = ProgramRun.Until(() => Log(log).Contains("the window can be seen again"), TimeSpan.FromSeconds(20));
            game.Signal("TERM");

            Assert.True(stopped, Log(log));
            Assert.True(resumed, Log(log));
            Assert.Equal(0, game.Wait(TimeSpan.FromSeconds(60)));
        }
        finally
        {
            xvfb.Kill();
        }
    }

    private static string Log(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    private static string? XDoTool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true, Environment = { ["DISPLAY"] = display } };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
    }

    internal static string? Tool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);
}
