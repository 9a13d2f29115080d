using System.ComponentModel;
using System.Diagnostics;
using Korval.Engine.Logging;

namespace Korval.Rendering;

/// <summary>
/// Finds a bold sans-serif TrueType font: through fontconfig (its candidates best first), or on
/// Windows (which has no fontconfig) among the bold faces every Windows install carries. Each
/// candidate is checked by <see cref="FontFileCheck"/> before the native loader may see it, since
/// a damaged font file would crash the program inside that loader. Any failure (no fc-match, a
/// slow or odd answer, no candidate that passes) gives null, and the caller uses Raylib's
/// built-in font: text must never stop the game from starting.
/// </summary>
internal static class FontLocator
{
    private const int TimeoutMilliseconds = 3000;
    private const int MaxAnswerLength = 64 * 1024;
    private const int MaxCandidates = 8;

    /// <summary>Windows' bold sans-serif faces, best first: Segoe UI, Arial, Verdana, Tahoma.</summary>
    public static IReadOnlyList<string> WindowsBoldSans { get; } = ["segoeuib.ttf", "arialbd.ttf", "verdanab.ttf", "tahomabd.ttf"];

    /// <summary>The best font file fontconfig (or the Windows fonts folder) offers that passes the check for <paramref name="codepoints"/>, or null.</summary>
    public static string? FindBoldSans(IReadOnlyList<int> codepoints) => FirstSound(
        OperatingSystem.IsWindows()
            ? AllIn(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), WindowsBoldSans)
            : QueryAll("fc-match", ["--sort", "--format=%{file}\n", "sans-serif:style=Bold"]),
        codepoints);

    /// <summary>The first of <paramref name="names"/> that is a font file in <paramref name="folder"/>, or null.</summary>
    public static string? FirstIn(string folder, IReadOnlyList<string> names) => AllIn(folder, names) is [var first, ..] ? first : null;

    /// <summary>Those of <paramref name="names"/> that are font files in <paramref name="folder"/>, in order.</summary>
    public static IReadOnlyList<string> AllIn(string folder, IReadOnlyList<string> names) =>
        string.IsNullOrEmpty(folder) ? [] : [.. names.Select(name => AsFontPath(Path.Combine(folder, name))).OfType<string>()];

    /// <summary>The first of <paramref name="candidates"/> that passes the check; each one refused is logged with its reason.</summary>
    public static string? FirstSound(IEnumerable<string> candidates, IReadOnlyList<int> codepoints)
    {
        foreach (var candidate in candidates.Distinct().Take(MaxCandidates))
        {
            if (FontFileCheck.Problem(candidate, codepoints) is not { } problem) return candidate;
            Log.Warning($"font {candidate} skipped: {problem}");
        }
        return null;
    }

    /// <summary>Runs <paramref name="command"/> (no shell) and takes its first answer line as a font path, or null.</summary>
    public static string? Query(string command, IReadOnlyList<string> arguments) => QueryAll(command, arguments) is [var first, ..] ? first : null;

    /// <summary>Runs <paramref name="command"/> (no shell) and takes each line it prints that names an existing font file.</summary>
    public static IReadOnlyList<string> QueryAll(string command, IReadOnlyList<string> arguments)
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
            if (process is null) return [];
            var answer = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(TimeoutMilliseconds) || !answer.Wait(TimeoutMilliseconds))
            {
                process.Kill(entireProcessTree: true);
                return [];
            }
            if (process.ExitCode != 0 || answer.Result.Length > MaxAnswerLength) return [];
            return [.. answer.Result.Split('\n').Select(AsFontPath).OfType<string>()];
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return [];
        }
    }

    private static string? AsFontPath(string line)
    {
        var path = line.Trim();
        bool fontFile = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
        return fontFile && Path.IsPathFullyQualified(path) && File.Exists(path) ? path : null;
    }
}
