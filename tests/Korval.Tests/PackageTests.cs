using System.Text.RegularExpressions;
using StbImageSharp;
using Xunit.Abstractions;

namespace Korval.Tests;

public sealed partial class PackageTests(ITestOutputHelper output)
{
    [XvfbFact]
    public void The_linux_package_unpacks_and_plays_on_a_machine_without_the_sdk()
    {
        using var home = new TempFolder();
        var dist = home.File("dist");
        var started = DateTime.UtcNow;
        var (code, text) = ChildProcess.Run(["bash", Path.Combine(RepositoryRoot(), "tools", "package"), "--out", dist, "linux-x64"], TimeSpan.FromMinutes(10));
        output.WriteLine($"tools/package linux-x64 took {(DateTime.UtcNow - started).TotalSeconds:F0} s: {text}");
        Assert.True(code == 0, $"tools/package exited with {code}: {text}");
        var package = Assert.Single(Directory.GetFiles(dist));
        var version = PackageName().Match(Path.GetFileName(package));
        Assert.True(version.Success, $"unexpected package name {Path.GetFileName(package)}");

        // A folder name with a space, as a player's "Downloads/new games" might be.
        var unpacked = home.File("un packed");
        Directory.CreateDirectory(unpacked);
        Assert.Equal(0, ChildProcess.Run(["tar", "-xzf", package, "-C", unpacked], TimeSpan.FromMinutes(1)).Code);
        var game = Path.Combine(unpacked, $"korval-{version.Groups[1].Value}-linux-x64");
        Assert.Contains("Exec=Korval", File.ReadAllText(Path.Combine(game, "korval.desktop")));
        var icon = Image(Path.Combine(game, "korval.png"));
        Assert.Equal((256, 256), (icon.Width, icon.Height));

        // The player's machine has no .NET: the child finds no dotnet on its PATH.
        var environment = ProgramRun.Folders(home);
        environment["PATH"] = PathWithout("dotnet", Path.Combine(home.Path, "bin"));
        foreach (var name in Environment.GetEnvironmentVariables().Keys.Cast<string>().Where(n => n.StartsWith("DOTNET_", StringComparison.Ordinal)))
            environment[name] = null;
        var executable = Path.Combine(game, "Korval");
        Assert.Equal((0, $"korval {version.Groups[1].Value}\n"), ChildProcess.Run([executable, "--version"], TimeSpan.FromMinutes(1), environment));
        var shot = home.File("shot.png");
        var wav = home.File("run.wav");
        var (played, said) = ChildProcess.Run(
            [.. WindowRun.Launcher()!, executable, "--screenshot", shot, "--frames", "20", "--data-dir", ProgramRun.DataDir(home), "--record-audio", wav],
            TimeSpan.FromMinutes(2), environment, workingDirectory: home.Path);

        Assert.True(played == 0, $"exit code {played}: {said}");
        Assert.DoesNotContain("ALSA lib", said);
        var image = Image(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(WindowSmokeTests.DistinctColours(image.Data) > 50, "the screenshot is (nearly) one colour");
        Assert.True(WavFile.Read(wav).Left.Length > 0, "the run recorded no sound at all");

        // The desktop entry the player installs starts this very executable, quoted as desktop entries want.
        Assert.Equal(0, ChildProcess.Run([Path.Combine(game, "install-desktop-entry")], TimeSpan.FromMinutes(1), environment).Code);
        var entry = File.ReadAllLines(Path.Combine(home.Path, "share", "applications", "korval.desktop"));
        Assert.Contains($"Exec=\"{executable}\"", entry);
        Assert.Contains("Icon=korval", entry);
        Assert.True(File.Exists(Path.Combine(home.Path, "share", "icons", "hicolor", "256x256", "apps", "korval.png")));
    }

    [GeneratedRegex(@"^korval-(\d+\.\d+\.\d+[^-]*)-linux-x64\.tar\.gz$")]
    private static partial Regex PackageName();

    private static ImageResult Image(string path)
    {
        using var stream = File.OpenRead(path);
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Korval.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"no Korval.slnx above {AppContext.BaseDirectory}");
    }

    // PATH with every folder that holds `program` replaced by a folder of links to all else in it,
    // so the rest of that folder (the X server, xauth, fc-match) is still found.
    private static string PathWithout(string program, string shadows)
    {
        var folders = new List<string>();
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!File.Exists(Path.Combine(dir, program)))
            {
                folders.Add(dir);
                continue;
            }
            var shadow = Path.Combine(shadows, folders.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Directory.CreateDirectory(shadow);
            foreach (var entry in Directory.EnumerateFileSystemEntries(dir))
                if (Path.GetFileName(entry) != program) File.CreateSymbolicLink(Path.Combine(shadow, Path.GetFileName(entry)), entry);
            folders.Add(shadow);
        }
        return string.Join(Path.PathSeparator, folders);
    }
}
