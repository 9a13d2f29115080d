using System.Diagnostics;

namespace Korval.Tests.Rendering;

/// <summary>The real program in a window when fontconfig's only font is damaged after it was indexed.</summary>
public sealed class DamagedFontWindowTests
{
    [SystemFontFact(window: true)]
    public void A_truncated_or_garbage_font_is_passed_over_and_the_window_still_draws()
    {
        var font = FontFileCheckTests.SystemFont!;
        foreach (var damage in new[] { "truncated", "garbage" })
        {
            using var home = new TempFolder();
            var fonts = Path.Combine(home.Path, "fonts");
            Directory.CreateDirectory(fonts);
            var copy = Path.Combine(fonts, "Sans-Bold.ttf");
            File.Copy(font, copy);
            var config = Path.Combine(home.Path, "fonts.conf");
            File.WriteAllText(config, $"""
                <?xml version="1.0"?>
                <!DOCTYPE fontconfig SYSTEM "fonts.dtd">
                <fontconfig><dir>{fonts}</dir><cachedir>{Path.Combine(home.Path, "cache")}</cachedir></fontconfig>
                """);
            var environment = new Dictionary<string, string> { ["FONTCONFIG_FILE"] = config };
            using (var cache = Process.Start(new ProcessStartInfo("fc-cache", [fonts]) { Environment = { ["FONTCONFIG_FILE"] = config } })!)
                cache.WaitForExit();
            // Damaged in place: fontconfig's index still offers the file, as it would after a bad copy.
            var length = new FileInfo(copy).Length;
            using (var file = new FileStream(copy, FileMode.Open, FileAccess.Write))
            {
                if (damage == "truncated") file.SetLength(length / 2);
                else file.Write(Enumerable.Range(0, (int)length).Select(i => (byte)(i * 7919 >> 3)).ToArray());
            }
            var shot = Path.Combine(home.Path, "shot.png");

            using var game = ProgramRun.Start(home, ["--data-dir", ProgramRun.DataDir(home), "--screenshot", shot, "--frames", "5"], WindowRun.Launcher(), environment);
            var code = game.Wait(TimeSpan.FromMinutes(2));

            Assert.True(code == 0, $"{damage}: exit {code}\n{game.Output}");
            Assert.Contains($"font {copy} skipped", game.Output);
            Assert.True(File.Exists(shot), damage);
        }
    }
}
