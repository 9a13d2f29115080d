namespace Korval.Engine.Logging;

/// <summary>
/// The latest log lines in a fixed ring. A line that arrives as characters rather than as a
/// string is copied into a block set aside for its slot when the ring is made, so keeping it
/// allocates nothing; its string is made the first time someone reads the lines.
/// </summary>
internal sealed class LogRing
{
    // Per-frame lines are short (a number and a few words). Forty characters a slot keeps the
    // default ring's block (1,024 slots) under the large-object threshold; a longer line
    // becomes a string of its own.
    private const int SlotWidth = 40;

    private readonly Line[] _lines;
    private readonly char[] _text;
    private int _next;
    private int _count;

    public LogRing(int capacity)
    {
        _lines = new Line[capacity];
        _text = new char[capacity * SlotWidth];
    }

    /// <summary>Keeps a line given as <paramref name="message"/>, or as <paramref name="text"/> when that is null.</summary>
    public void Add(LogLevel level, string? message, ReadOnlySpan<char> text, long frame, double time)
    {
        if (message is null && text.Length > SlotWidth) message = text.ToString();
        if (message is null) text.CopyTo(_text.AsSpan(_next * SlotWidth, SlotWidth));
        _lines[_next] = new Line(level, message, text.Length, frame, time);
        _next = (_next + 1) % _lines.Length;
        _count = Math.Min(_count + 1, _lines.Length);
    }

    /// <summary>The kept lines, oldest first.</summary>
    public LogEntry[] Copy()
    {
        var copy = new LogEntry[_count];
        var oldest = (_next - _count + _lines.Length) % _lines.Length;
        for (var i = 0; i < _count; i++)
            copy[i] = EntryAt((oldest + i) % _lines.Length);
        return copy;
    }

    private LogEntry EntryAt(int slot)
    {
        ref var line = ref _lines[slot];
        // The string is kept once made, so reading the lines again does not make it again.
        line = line with { Message = line.Message ?? new string(_text, slot * SlotWidth, line.Length) };
        return new LogEntry(line.Level, line.Message, line.Frame, line.Time);
    }

    private readonly record struct Line(LogLevel Level, string? Message, int Length, long Frame, double Time);
}
