/*
 * Builds the table in one pass over the results, in the order given, then goes over them again for
 * the totals row, with Median supplying its typical try length.
 */
using System.Globalization;
using System.Text;

namespace Korval.Playtest;

/// <summary>The playtest's results as the Markdown table kept in docs/playtest.md.</summary>
public static class PlaytestTable
{
    /// <summary>One row per level, then the campaign's totals.</summary>
    public static string Markdown(IReadOnlyList<PlaytestResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        // Invariant culture keeps the decimal point a point on any machine.
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine("| Level | Won | Game seconds | All tries (s) | Shots | Hits | Health left | Deaths before the win |");
        text.AppendLine("|---:|:---:|---:|---:|---:|---:|---:|---:|");
        foreach (var r in results)
            text.AppendLine(c, $"| {r.Level} | {(r.Won ? "yes" : "**no**")} | {r.GameSeconds:0} | {r.AllTriesSeconds:0} | {r.Shots} | {r.Hits} | {r.HealthLeft:0} | {r.Deaths} |");
        var won = results.Count(r => r.Won);
        var seconds = results.Sum(r => r.AllTriesSeconds);
        // Lost levels count here too, and one that ended in an exception brings 0 seconds, pulling
        // the median down.
        var median = Median(results.Select(r => r.GameSeconds));
        text.AppendLine(c, $"| all | {won}/{results.Count} | median {median:0} | {seconds / 60:0.0} min | {results.Sum(r => r.Shots)} | {results.Sum(r => r.Hits)} | | {results.Sum(r => r.Deaths)} |");
        return text.ToString();
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        // No results give 0, since the even case below would index -1.
        if (sorted.Length == 0) return 0;
        // Sorted 10, 20, 40, 90 gives (20 + 40) / 2 = 30.
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
