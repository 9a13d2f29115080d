/*
 * Runs the real program for 20 frames and checks that it exits with 0 and leaves a 1280 x 720
 * screenshot with varied colours. Screenshot and program data share a temporary folder that is
 * deleted even when a check fails.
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

    private static int DistinctColours(byte[] rgb)
    {
        var seen = new HashSet<int>();
        // Samples every 97th pixel, about 9500 of 921 600, and packs each colour into one int for
        // the set.
        for (var i = 0; i + 2 < rgb.Length; i += 3 * 97)
            seen.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
        return seen.Count;
    }
}
