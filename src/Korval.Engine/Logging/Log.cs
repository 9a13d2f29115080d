namespace Korval.Engine.Logging;

/// <summary>The game's log. Debug lines trace what happens; they carry no behaviour.</summary>
public static class Log
{
    /// <summary>A trace line.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Something unexpected that play survives.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>An operation failed and stopped.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        var runtime = Runtime.Current;
        if (runtime is null)
        {
            if (level != LogLevel.Debug) Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}");
            return;
        }
        runtime.Logger.Write(level, message, runtime.Time.FrameCount, runtime.Time.RealTime);
    }
}
