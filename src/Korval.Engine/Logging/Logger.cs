namespace Korval.Engine.Logging;

/// <summary>
/// Keeps the latest log lines in a fixed ring buffer, prints the serious ones to the console
/// and appends all of them to an optional file. Writing a line allocates nothing of its own,
/// so debug lines are cheap in per-frame code; no sink failure ever reaches the caller.
/// </summary>
public sealed class Logger : IDisposable
{
    private readonly LogEntry[] _ring;
    private readonly LogLevel? _consoleLevel;
    private readonly Lock _gate = new();
    private LogFileSink? _file;
    private int _next;
    private int _count;

    /// <summary>Builds a logger; a log file that cannot be opened is reported once and skipped.</summary>
    /// <param name="options">Capacity, console level and file path.</param>
    public Logger(LoggerOptions options)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.Capacity);
        _ring = new LogEntry[options.Capacity];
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
            {
                var copy = new LogEntry[_count];
                var oldest = (_next - _count + _ring.Length) % _ring.Length;
                for (var i = 0; i < _count; i++)
                    copy[i] = _ring[(oldest + i) % _ring.Length];
                return copy;
            }
        }
    }

    /// <summary>Records one line and passes it to the console and file sinks.</summary>
    /// <param name="level">How severe the line is.</param>
    /// <param name="message">The text of the line.</param>
    /// <param name="frame">The current frame count.</param>
    /// <param name="time">Seconds since startup.</param>
    public void Write(LogLevel level, string message, long frame = 0, double time = 0)
    {
        var entry = new LogEntry(level, message, frame, time);
        lock (_gate)
        {
            _ring[_next] = entry;
            _next = (_next + 1) % _ring.Length;
            _count = Math.Min(_count + 1, _ring.Length);
            if (_consoleLevel is { } shown && level >= shown)
                WriteConsole(entry);
            if (_file is not null && !_file.TryWrite(entry))
                TurnFileOff();
        }
    }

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

    /// <summary>Flushes and closes the log file; lines written later still reach the ring buffer and console.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void WriteConsole(in LogEntry entry)
    {
        var error = Console.Error;
        error.Write(entry.LevelName);
        error.Write(": ");
        error.WriteLine(entry.Message);
    }

    private void TurnFileOff()
    {
        _file?.Dispose();
        _file = null;
        Write(LogLevel.Warning, "log file could not be written; file logging is off");
    }
}
