namespace Korval.Engine.Logging;

/// <summary>The game's log. Debug lines trace what happens; they carry no behaviour.</summary>
public static class Log
{
    /// <summary>Whether debug lines are kept: only while a runtime runs, since they are for reading its log.</summary>
    internal static bool KeepsDebug => Runtime.Current is not null;

    /// <summary>A trace line.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>
    /// A trace line written as an interpolated string. Its parts are formatted only when debug
    /// lines are kept, and the line is kept without becoming a string, so per-frame code can
    /// write one without allocating.
    /// </summary>
    /// <param name="line">The line the compiler built from the interpolated string.</param>
    public static void Debug(ref DebugLine line)
    {
        if (line.IsBuilt && Runtime.Current is { } runtime)
            runtime.Logger.Write(LogLevel.Debug, line.Text, runtime.Time.FrameCount, runtime.Time.RealTime);
        line.Release();
    }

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
