namespace Korval.Engine.Logging;

/// <summary>
/// Keeps the latest log lines in a fixed ring buffer, prints the serious ones to the console
/// and appends all of them to an optional file. Writing a line allocates nothing of its own,
/// and a line built by <see cref="Log.Debug(ref DebugLine)"/> is kept without ever becoming a
/// string, so debug lines are cheap in per-frame code; no sink failure ever reaches the caller.
/// </summary>
public sealed class Logger : IDisposable
{
    private readonly LogRing _ring;
    private readonly LogLevel? _consoleLevel;
    private readonly Lock _gate = new();
    private LogFileSink? _file;

    /// <summary>Builds a logger; a log file that cannot be opened is reported once and skipped.</summary>
    /// <param name="options">Capacity, console level and file path.</param>
    public Logger(LoggerOptions options)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.Capacity);
        _ring = new LogRing(options.Capacity);
        _consoleLevel = options.ConsoleLevel;
        if (options.FilePath is null)
            return;
        _file = LogFileSink.TryOpen(options.FilePath, out var failure);
        if (_file is null)
            Write(LogLevel.Warning, $"log file could not be opened ({failure}); file logging is off");
    }

    /// <summary>A copy of the kept lines, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
                return _ring.Copy();
        }
    }

    /// <summary>Records one line and passes it to the console and file sinks.</summary>
    /// <param name="level">How severe the line is.</param>
    /// <param name="message">The text of the line.</param>
    /// <param name="frame">The current frame count.</param>
    /// <param name="time">Seconds since startup.</param>
    public void Write(LogLevel level, string message, long frame = 0, double time = 0) => Record(level, message, message, frame, time);

    /// <summary>Records one line given as characters; the ring copies them rather than keeping a string.</summary>
    internal void Write(LogLevel level, ReadOnlySpan<char> text, long frame, double time) => Record(level, null, text, frame, time);

    /// <summary>Whether a kept line of <paramref name="level"/> contains <paramref name="fragment"/> (ordinal).</summary>
    public bool Contains(LogLevel level, string fragment)
    {
        foreach (var entry in Entries)
        {
            if (entry.Level == level && entry.Message.Contains(fragment, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>Pushes buffered lines to the file once they have waited a second; the runtime calls it every frame.</summary>
    public void FlushIfDue()
    {
        lock (_gate)
        {
            if (_file is not null && !_file.TryFlushIfDue())
                TurnFileOff();
        }
    }

    /// <summary>Flushes and closes the log file; lines written later still reach the ring buffer and console.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void Record(LogLevel level, string? message, ReadOnlySpan<char> text, long frame, double time)
    {
        lock (_gate)
        {
            _ring.Add(level, message, text, frame, time);
            if (_consoleLevel is { } shown && level >= shown)
                WriteConsole(level, text);
            if (_file is not null && !_file.TryWrite(level, text, frame, time))
                TurnFileOff();
        }
    }

    private static void WriteConsole(LogLevel level, ReadOnlySpan<char> text)
    {
        var error = Console.Error;
        error.Write(LogEntry.NameOf(level));
        error.Write(": ");
        error.WriteLine(text);
    }

    private void TurnFileOff()
    {
        _file?.Dispose();
        _file = null;
        Write(LogLevel.Warning, "log file could not be written; file logging is off");
    }
}
