using System.Globalization;
using System.Text;

namespace Korval.Engine.Logging;

/// <summary>
/// Appends log lines to a file. Debug lines stay in the writer's buffer for at most a second;
/// warnings and errors push everything out at once so the lines that explain a crash are on disk
/// before it, and a kill loses at most the last second of debug lines.
/// </summary>
internal sealed class LogFileSink : IDisposable
{
    /// <summary>The longest a written line waits in the buffer, in seconds.</summary>
    public const double FlushSeconds = 1.0;

    private readonly StreamWriter _writer;
    private long _flushedAt = System.Diagnostics.Stopwatch.GetTimestamp();
    private bool _pending;

    private LogFileSink(StreamWriter writer) => _writer = writer;

    /// <summary>Opens <paramref name="path"/> for appending, or gives the reason it cannot be.</summary>
    public static LogFileSink? TryOpen(string path, out string failure)
    {
        failure = string.Empty;
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory))
                Directory.CreateDirectory(directory);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            return new LogFileSink(new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)));
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            failure = ex.GetType().Name;
            return null;
        }
    }

    /// <summary>Writes one line as <c>time #frame level: message</c>; false when the file failed.</summary>
    public bool TryWrite(LogLevel level, ReadOnlySpan<char> message, long frame, double time)
    {
        try
        {
            Span<char> number = stackalloc char[32];
            time.TryFormat(number, out var written, "F3", CultureInfo.InvariantCulture);
            _writer.Write(number[..written]);
            _writer.Write(" #");
            frame.TryFormat(number, out written, default, CultureInfo.InvariantCulture);
            _writer.Write(number[..written]);
            _writer.Write(' ');
            _writer.Write(LogEntry.NameOf(level));
            _writer.Write(": ");
            _writer.WriteLine(message);
            _pending = true;
            return level >= LogLevel.Warning ? TryFlush() : TryFlushIfDue();
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            return false;
        }
    }

    /// <summary>Pushes buffered lines to the file when the oldest has waited <see cref="FlushSeconds"/>; false when the file failed.</summary>
    public bool TryFlushIfDue() =>
        !_pending || System.Diagnostics.Stopwatch.GetElapsedTime(_flushedAt).TotalSeconds < FlushSeconds || TryFlush();

    private bool TryFlush()
    {
        try
        {
            _writer.Flush();
            _pending = false;
            _flushedAt = System.Diagnostics.Stopwatch.GetTimestamp();
            return true;
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            return false;
        }
    }

    /// <summary>Flushes what is buffered and closes the file; a failing disk is not worth a throw here.</summary>
    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            // The lines that could not be written are still in the ring buffer.
        }
    }

    private static bool IsFileFault(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
