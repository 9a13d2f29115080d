namespace Korval.Engine.Logging;

/// <summary>One logged line with the moment it was written.</summary>
/// <param name="Level">How severe the line is.</param>
/// <param name="Message">The text as the caller gave it.</param>
/// <param name="Frame">The frame count when it was written (0 outside the frame loop).</param>
/// <param name="Time">Seconds since startup when it was written (0 outside the frame loop).</param>
public readonly record struct LogEntry(LogLevel Level, string Message, long Frame, double Time)
{
    /// <summary>The lowercase word that leads a line of <paramref name="level"/> on the console and in the file.</summary>
    internal static string NameOf(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
