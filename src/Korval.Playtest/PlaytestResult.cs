namespace Korval.Playtest;

/// <summary>
/// How one level went for the playtester: whether it was won, the game seconds of the winning
/// try (and of every try together), the shots fired and the hits they made, the health left at
/// the win and the deaths before it.
/// </summary>
public sealed record PlaytestResult(
    int Level,
    bool Won,
    double GameSeconds,
    double AllTriesSeconds,
    int Shots,
    int Hits,
    float HealthLeft,
    int Deaths,
    string Note)
{
    /// <summary>One line of text that crosses between isolated runs.</summary>
    public string ToLine() => string.Join('\t', Level, Won, GameSeconds.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        AllTriesSeconds.ToString("R", System.Globalization.CultureInfo.InvariantCulture), Shots, Hits,
        HealthLeft.ToString("R", System.Globalization.CultureInfo.InvariantCulture), Deaths, Note.Replace('\t', ' ').Replace('\n', ' '));

    /// <summary>Reads a line written by <see cref="ToLine"/>.</summary>
    public static PlaytestResult FromLine(string line)
    {
        var f = line.Split('\t');
        var c = System.Globalization.CultureInfo.InvariantCulture;
        return new PlaytestResult(int.Parse(f[0], c), bool.Parse(f[1]), double.Parse(f[2], c), double.Parse(f[3], c),
            int.Parse(f[4], c), int.Parse(f[5], c), float.Parse(f[6], c), int.Parse(f[7], c), f.Length > 8 ? f[8] : "");
    }
}
