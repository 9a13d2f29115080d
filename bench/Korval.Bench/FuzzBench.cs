/*
 * Feeds damaged JSON to three readers to find input that makes them throw. Run builds one Fuzz
 * call per file, each with a known good text and a delegate that performs the read. Fuzz draws
 * mutants from Mutate, times each read and counts whatever exception escapes the delegate, so the
 * delegate decides what is an acceptable rejection. Preferences and settings go through real files
 * in a temporary folder that is deleted when Run ends, while the campaign is parsed from memory.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Korval.Content.Campaign;
using Korval.Engine.Hosting;
using Korval.Engine.Preferences;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Bench;

/// <summary>
/// Mutates a good prefs.json, settings.json and the campaign file and reads each mutant the way
/// the game does. A reader may warn, fall back or reject the campaign with its own error; any
/// other exception is a crash. Reports the count, the crashes and the slowest case per file.
/// <c>fuzz [cases per file] [seed]</c>.
/// </summary>
internal static class FuzzBench
{
    /// <summary>
    /// Holds a fraction, a number written as a string and a non-ASCII letter, so mutations start
    /// from those forms too.
    /// </summary>
    private const string Prefs = """
        {
          "int": { "TotalLevels": 4, "SelectedLevel": 2, "TotalCash": 1350, "MP5": 1, "Sound": 0 },
          "float": { "MusicVolume": 0.75, "Odd": "NaN" },
          "string": { "Name": "Zoë" }
        }
        """;

    /// <summary>
    /// Mixes a comment, a key bound to a list and keys bound to a single string, so each form gets
    /// damaged.
    /// </summary>
    private const string Settings = """
        {
          // hand-edited
          "keys": { "forward": ["W", "Up"], "pause": "Escape", "reload": "R" },
          "mouseSensitivity": 1.5,
          "invertY": false,
          "fieldOfView": 70,
          "onScreenControls": true,
          "windowMode": "windowed"
        }
        """;

    // Pieces a mutation drops in: broken text, other kinds, extremes, structure.
    private static readonly string[] _pieces =
    [
        "\\ud800", "\\udc00", "\\u0000", "\"", "\\", "{", "}", "[", "]", ",", ":", "null", "true", "[]", "{}",
        "-1", "0", "1e309", "-1e309", "99999999999", "100000", "2147483648", "NaN", "\"NaN\"", "1.5", "\"x\"",
        "/*", "*/", "//", "\n", "\uFEFF", "\u00e9", "\"\\ud800\":1,", new string('[', 70), new string('9', 400),
    ];

    public static int Run(string[] args)
    {
        var cases = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20_000;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 17;
        var campaign = CampaignText();
        // Counted once from the undamaged campaign, so every mutant is checked against the same
        // level count.
        var levelCount = Levels(campaign);
        using var host = new HeadlessHost();
        using var folder = new Folder();
        var results = new[]
        {
            Fuzz("prefs.json", Prefs, cases, seed, text =>
            {
                File.WriteAllText(folder.PrefsPath, text);
                _ = new JsonFilePreferenceStore(folder.Path, _ => { }).GetInt("TotalCash");
                // Clears files set aside under this name after each read, so they don't pile up
                // over thousands of cases.
                foreach (var aside in Directory.GetFiles(folder.Path, "prefs.json.broken-*")) File.Delete(aside);
            }),
            Fuzz("settings.json", Settings, cases, seed + 1, text =>
            {
                File.WriteAllText(folder.SettingsPath, text);
                _ = ControlSettings.Load(folder.SettingsPath);
            }),
            Fuzz("campaign.json", campaign, cases, seed + 2, text =>
            {
                // Only the campaign's own error is swallowed here; any other type reaches Fuzz and
                // counts as a crash.
                try { CampaignLoader.Parse(text, "campaign.json", levelCount); }
                catch (CampaignDataException) { }
            }),
        };
        Console.WriteLine($"{"file",-14} {"cases",8} {"crashes",8} {"slowest ms",11}  slowest case");
        foreach (var r in results)
            Console.WriteLine($"{r.File,-14} {r.Cases,8} {r.Crashes,8} {r.SlowestMs,11:F2}  {Short(r.SlowestCase)}");
        foreach (var r in results)
            foreach (var crash in r.Samples) Console.WriteLine($"crash in {r.File}: {crash}");
        // A single crash in any file gives exit code 1, so a script can act on the result.
        return results.Sum(r => r.Crashes) == 0 ? 0 : 1;
    }

    private sealed record Result(string File, int Cases, int Crashes, double SlowestMs, string SlowestCase, List<string> Samples);

    private static Result Fuzz(string file, string seedText, int cases, int seed, Action<string> read)
    {
        // Each file has its own generator, so the same seed and case count give the same mutants
        // whatever the other files do.
        var random = new Random(seed);
        var crashes = 0;
        var samples = new List<string>();
        var slowest = (Ms: 0.0, Text: "");
        for (var i = 0; i < cases; i++)
        {
            // Stays outside the try, so a fault in the mutator stops the run instead of counting
            // as a reader's crash.
            var text = Mutate(seedText, random);
            var watch = Stopwatch.StartNew();
            try
            {
                read(text);
            }
            catch (Exception e)
            {
                crashes++;
                // Keeps the first five crashes as examples; the count above still covers them all.
                if (samples.Count < 5) samples.Add($"{e.GetType().Name}: {e.Message} <- {Short(text)}");
            }
            // Includes the delegate's file work and, after a crash, the cost of catching it. With
            // 50 cases or fewer no slowest case is recorded.
            var ms = watch.Elapsed.TotalMilliseconds;
            // The first cases pay for warming up the code, not for their content.
            if (i >= 50 && ms > slowest.Ms) slowest = (ms, text);
        }
        return new Result(file, cases, crashes, slowest.Ms, slowest.Text, samples);
    }

    private static string Mutate(string text, Random random)
    {
        var builder = new StringBuilder(text);
        var steps = 1 + random.Next(4);
        // One to four mutations build on each other. The length check matters because a removal or
        // a cut at 0 can empty the text, leaving no character to index.
        for (var s = 0; s < steps && builder.Length > 0; s++)
        {
            var at = random.Next(builder.Length);
            switch (random.Next(6))
            {
                case 0: builder.Insert(at, _pieces[random.Next(_pieces.Length)]); break;
                case 1: builder.Remove(at, Math.Min(builder.Length - at, 1 + random.Next(12))); break;
                case 2: builder[at] = (char)random.Next(32, 127); break;
                case 3:
                    // Swap a value for a piece: everything between a colon and the next comma.
                    var colon = builder.ToString().IndexOf(':', at);
                    // The search stops at the first delimiter, even inside a list: in "forward":
                    // ["W", "Up"] only ["W" is replaced, leaving , "Up"] behind. With no colon
                    // after the chosen point, end is -1 and the text stays as it is.
                    var end = colon < 0 ? -1 : builder.ToString().IndexOfAny([',', '}', ']'], colon + 1);
                    if (end > colon + 1) builder.Remove(colon + 1, end - colon - 1).Insert(colon + 1, _pieces[random.Next(_pieces.Length)]);
                    break;
                case 4:
                    // Copies 1 to 60 characters to another place, which can repeat keys or
                    // unbalance brackets.
                    var length = Math.Min(builder.Length - at, 1 + random.Next(60));
                    builder.Insert(random.Next(builder.Length), builder.ToString(at, length));
                    break;
                default: builder.Length = at; break;
            }
        }
        return builder.ToString();
    }

    private static string CampaignText()
    {
        using var stream = typeof(CampaignLoader).Assembly.GetManifestResourceStream("Korval.Content.Campaign." + CampaignLoader.FileName)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static int Levels(string campaign)
    {
        // The parser rejects comments by default, so they are skipped explicitly.
        using var json = System.Text.Json.JsonDocument.Parse(campaign, new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip });
        return json.RootElement.GetProperty("missions")[0].GetProperty("levels").GetArrayLength();
    }

    private static string Short(string text)
    {
        // Line breaks become spaces so that each case stays on one row of the report.
        var flat = text.ReplaceLineEndings(" ");
        return flat.Length <= 90 ? flat : flat[..90] + "…";
    }

    private sealed class Folder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("korval-fuzz-").FullName;

        /// <summary>
        /// Written in full because the Path property hides the System.IO class of that name here.
        /// </summary>
        public string PrefsPath => System.IO.Path.Combine(Path, JsonFilePreferenceStore.FileName);

        public string SettingsPath => System.IO.Path.Combine(Path, ControlSettings.FileName);

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
