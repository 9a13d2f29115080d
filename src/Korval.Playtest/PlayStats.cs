namespace Korval.Playtest;

/// <summary>What the playtester counted of a level: game seconds of each try, shots, hits and deaths.</summary>
public sealed class PlayStats
{
    /// <summary>Game seconds of the try being played, from START on.</summary>
    public double TrySeconds { get; private set; }

    /// <summary>Game seconds of every try before this one.</summary>
    public double EarlierSeconds { get; private set; }

    /// <summary>Shots fired over every try.</summary>
    public int Shots { get; set; }

    /// <summary>Shots that hurt a soldier, over every try.</summary>
    public int Hits { get; set; }

    /// <summary>Deaths so far.</summary>
    public int Deaths { get; private set; }

    /// <summary>Whether this try's death was counted.</summary>
    public bool DeathSeen { get; private set; }

    /// <summary>A frame of play went by, <paramref name="gameSeconds"/> long.</summary>
    public void Playing(double gameSeconds) => TrySeconds += gameSeconds;

    /// <summary>The player died in this try.</summary>
    public void Died()
    {
        Deaths++;
        DeathSeen = true;
    }

    /// <summary>A new try starts.</summary>
    public void NewTry()
    {
        EarlierSeconds += TrySeconds;
        TrySeconds = 0;
        DeathSeen = false;
    }
}
