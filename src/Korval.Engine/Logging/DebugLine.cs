using System.Buffers;
using System.Runtime.CompilerServices;

namespace Korval.Engine.Logging;

/// <summary>
/// The text of an interpolated debug line, built in a pooled buffer with every part formatted
/// as a C# interpolated string formats it (current culture, format and alignment), so the
/// same line reads the same and a line written every frame allocates nothing. When debug lines
/// are not kept, the parts are not formatted at all. The compiler makes one for each
/// <c>Log.Debug($"...")</c>.
/// </summary>
[InterpolatedStringHandler]
public ref struct DebugLine
{
    private const int GuessPerHole = 11;

    private char[]? _buffer;
    private int _length;

    /// <summary>Starts a line with <paramref name="literalLength"/> literal characters and <paramref name="formattedCount"/> holes.</summary>
    /// <param name="literalLength">Characters of literal text in the line.</param>
    /// <param name="formattedCount">Holes in the line.</param>
    /// <param name="shouldAppend">Whether the parts are wanted: false when debug lines are dropped.</param>
    public DebugLine(int literalLength, int formattedCount, out bool shouldAppend)
    {
        shouldAppend = Log.KeepsDebug;
        _buffer = shouldAppend ? ArrayPool<char>.Shared.Rent(literalLength + formattedCount * GuessPerHole) : null;
        _length = 0;
    }

    /// <summary>Whether the line was built, so there is text to keep.</summary>
    internal readonly bool IsBuilt => _buffer is not null;

    /// <summary>The line so far.</summary>
    internal readonly ReadOnlySpan<char> Text => _buffer.AsSpan(0, _length);

    /// <summary>Adds literal text.</summary>
    /// <param name="value">The literal.</param>
    public void AppendLiteral(string value) => Append(value);

    /// <summary>Adds a hole's value.</summary>
    /// <typeparam name="T">The value's type.</typeparam>
    /// <param name="value">The value.</param>
    /// <param name="alignment">Width to pad to with spaces: on the left when positive, on the right when negative.</param>
    /// <param name="format">The format string, for values that take one.</param>
    // Compiled fully optimised from the first call: only the optimised code formats a value
    // type in place through the tested-and-cast interface; the first tier of the JIT boxes it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AppendFormatted<T>(T value, int alignment = 0, string? format = null)
    {
        var start = _length;
        if (value is ISpanFormattable)
        {
            int written;
            while (!((ISpanFormattable)value).TryFormat(_buffer.AsSpan(_length), out written, format, null))
                Grow(_buffer!.Length);
            _length += written;
        }
        else if (value is IFormattable)
        {
            Append(((IFormattable)value).ToString(format, null));
        }
        else
        {
            Append(value?.ToString());
        }
        if (alignment != 0) Align(start, alignment);
    }

    /// <summary>Gives the buffer back to the pool; the line is empty afterwards.</summary>
    internal void Release()
    {
        if (_buffer is not null) ArrayPool<char>.Shared.Return(_buffer);
        _buffer = null;
        _length = 0;
    }

    private void Append(string? value)
    {
        if (value is null) return;
        if (_buffer!.Length - _length < value.Length) Grow(value.Length);
        value.CopyTo(_buffer.AsSpan(_length));
        _length += value.Length;
    }

    /// <summary>Pads what was written since <paramref name="start"/> to the width of <paramref name="alignment"/>.</summary>
    private void Align(int start, int alignment)
    {
        var width = _length - start;
        var padding = Math.Abs(alignment) - width;
        if (padding <= 0) return;
        if (_buffer!.Length - _length < padding) Grow(padding);
        var part = _buffer.AsSpan(start);
        if (alignment > 0)
        {
            part[..width].CopyTo(part[padding..]);
            part[..padding].Fill(' ');
        }
        else
        {
            part.Slice(width, padding).Fill(' ');
        }
        _length += padding;
    }

    private void Grow(int atLeast)
    {
        var larger = ArrayPool<char>.Shared.Rent(Math.Max(_buffer!.Length * 2, _length + atLeast));
        Text.CopyTo(larger);
        ArrayPool<char>.Shared.Return(_buffer);
        _buffer = larger;
    }
}
