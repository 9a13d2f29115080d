using System.ComponentModel;
using System.Diagnostics;

namespace Korval.Rendering;

/// <summary>
/// Finds a bold sans-serif TrueType font: through fontconfig, or on Windows (which has no
/// fontconfig) among the bold faces every Windows install carries. Any failure (no fc-match, a
/// slow or odd answer, a file that is missing or not a font Raylib loads) gives null, and the
/// caller uses Raylib's built-in font: text must never stop the game from starting.
/// </summary>
internal static class FontLocator
{
    private const int TimeoutMilliseconds = 3000;
    private const int MaxAnswerLength = 4096;

    /// <summary>Windows' bold sans-serif faces, best first: Segoe UI, Arial, Verdana, Tahoma.</summary>
    public static IReadOnlyList<string> WindowsBoldSans { get; } = ["segoeuib.ttf", "arialbd.ttf", "verdanab.ttf", "tahomabd.ttf"];

    /// <summary>The font file fontconfig (or the Windows fonts folder) gives, or null.</summary>
    public static string? FindBoldSans() => OperatingSystem.IsWindows()
        ? FirstIn(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), WindowsBoldSans)
        : Query("fc-match", ["--format=%{file}", "sans-serif:style=Bold"]);

    /// <summary>The first of <paramref name="names"/> that is a font file in <paramref name="folder"/>, or null.</summary>
    public static string? FirstIn(string folder, IReadOnlyList<string> names)
    {
        if (string.IsNullOrEmpty(folder)) return null;
        foreach (var name in names)
            if (AsFontPath(Path.Combine(folder, name)) is { } path) return path;
        return null;
    }

    /// <summary>Runs <paramref name="command"/> (no shell) and takes its output as a font path, or null.</summary>
    public static string? Query(string command, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(command)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var answer = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(TimeoutMilliseconds) || !answer.Wait(TimeoutMilliseconds))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            return process.ExitCode == 0 ? AsFontPath(answer.Result) : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static string? AsFontPath(string answer)
    {
        if (answer.Length > MaxAnswerLength) return null;
        var path = answer.Trim();
        bool fontFile = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
        return fontFile && Path.IsPathFullyQualified(path) && File.Exists(path) ? path : null;
    }
}
