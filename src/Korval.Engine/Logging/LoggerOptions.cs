namespace Korval.Engine.Logging;

/// <summary>How a <see cref="Logger"/> keeps and shows its lines.</summary>
public sealed record LoggerOptions
{
    /// <summary>How many of the latest lines the ring buffer keeps.</summary>
    public int Capacity { get; init; } = 1024;

    /// <summary>The lowest level printed to the console; null keeps the console silent.</summary>
    public LogLevel? ConsoleLevel { get; init; } = LogLevel.Warning;

    /// <summary>The log file lines are appended to; null writes no file.</summary>
    public string? FilePath { get; init; }
}
