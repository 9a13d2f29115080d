/*
 * Starts the real program in a window for a few frames, then checks its exit code, screenshot,
 * console output and log. WindowFact skips these tests when no screen can be had, so the launcher
 * is not null once they run. DistinctColours tells a drawn picture from a blank one.
 */
using StbImageSharp;

namespace Korval.Tests;

public sealed class WindowSmokeTests
{
    [WindowFact]
    public void The_program_opens_its_window_and_writes_a_screenshot_that_shows_something()
    {
        var folder = Directory.CreateTempSubdirectory("korval-smoke-");
        try
        {
            var shot = Path.Combine(folder.FullName, "shot.png");
            var (code, output) = WindowRun.Run(TimeSpan.FromMinutes(2), "--screenshot", shot, "--frames", "20", "--data-dir", folder.FullName);

            // Checked first, so a failed start shows the program's output rather than a missing
            // file.
            Assert.True(code == 0, $"exit code {code}: {output}");
            using var stream = File.OpenRead(shot);
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(DistinctColours(image.Data) > 50, "the screenshot is (nearly) one colour");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void The_start_prints_no_sound_library_lines_only_the_games_own_word_on_the_sound()
    {
        using var home = new TempFolder();
        using var run = ProgramRun.Start(home, ["--screenshot", home.File("shot.png"), "--frames", "5", "--data-dir", ProgramRun.DataDir(home)], WindowRun.Launcher());
        var code = run.Wait(TimeSpan.FromMinutes(2));

        Assert.True(code == 0, $"exit code {code}: {run.Output}");
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.DoesNotContain(lines, line => line.StartsWith("ALSA lib", StringComparison.Ordinal) || line.Contains("AUDIO:", StringComparison.Ordinal));
        // Without a sound card the game says so once, and the log keeps it; with one it says nothing.
        var silent = lines.Count(line => line.Contains("no sound device; playing silently", StringComparison.Ordinal));
        Assert.InRange(silent, 0, 1);
        var log = File.ReadAllText(ProgramRun.LogPath(home));
        // Console and log must agree: the message is in both or in neither.
        Assert.Equal(silent == 1, log.Contains("no sound device; playing silently", StringComparison.Ordinal));
    }

    /// <summary>
    /// Expects three bytes per pixel without row padding; an empty array gives 0.
    /// </summary>
    internal static int DistinctColours(byte[] rgb)
    {
        var seen = new HashSet<int>();
        // Looks at every 97th pixel, about 9500 of the 921 600 in a 1280 x 720 picture. 97 does
        // not divide 1280, so the samples shift sideways from row to row instead of staying in the
        // same columns.
        for (var i = 0; i + 2 < rgb.Length; i += 3 * 97)
            seen.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
        return seen.Count;
    }
}
