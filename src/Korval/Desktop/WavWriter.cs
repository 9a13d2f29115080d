using System.Buffers.Binary;

namespace Korval.Desktop;

/// <summary>
/// Writes interleaved stereo samples to a 16-bit PCM WAV file as they come. The header's sizes
/// are brought up to date about once a second of sound and on <see cref="Dispose"/>, so a run
/// that is killed still leaves a file that plays up to its last second.
/// </summary>
internal sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 44;
    private const int Channels = 2;
    private const int BytesPerSample = 2;
    private readonly FileStream _file;
    private readonly byte[] _bytes = new byte[4096 * Channels * BytesPerSample];
    private long _framesAtLastHeader;
    private bool _closed;

    /// <summary>Creates (or replaces) the file at <paramref name="path"/>; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    public WavWriter(string path, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        WriteHeader();
    }

    /// <summary>Frames per second of the file.</summary>
    public int SampleRate { get; }

    /// <summary>Stereo frames written so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Appends <paramref name="interleavedStereo"/> (left, right, …; full scale is ±1, beyond it is held at full scale).</summary>
    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        while (interleavedStereo.Length > 0)
        {
            var count = Math.Min(interleavedStereo.Length, _bytes.Length / BytesPerSample);
            for (var i = 0; i < count; i++)
                BinaryPrimitives.WriteInt16LittleEndian(_bytes.AsSpan(i * BytesPerSample), ToPcm(interleavedStereo[i]));
            _file.Write(_bytes, 0, count * BytesPerSample);
            Frames += count / Channels;
            interleavedStereo = interleavedStereo[count..];
        }
        if (Frames - _framesAtLastHeader >= SampleRate) WriteHeader();
    }

    /// <summary>Writes the final sizes and closes the file; later calls do nothing.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        WriteHeader();
        _file.Dispose();
    }

    /// <summary>One sample as 16-bit PCM: full scale ±1 maps to ±32767, NaN to silence.</summary>
    public static short ToPcm(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    private void WriteHeader()
    {
        var data = Frames * Channels * BytesPerSample;
        Span<byte> header = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], (uint)Math.Min(uint.MaxValue, data + HeaderBytes - 8));
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(header[24..], (uint)SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(header[28..], (uint)(SampleRate * Channels * BytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(header[32..], Channels * BytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(header[34..], BytesPerSample * 8);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], (uint)Math.Min(uint.MaxValue - HeaderBytes, data));
        var end = _file.Position;
        _file.Position = 0;
        _file.Write(header);
        _file.Position = Math.Max(end, HeaderBytes);
        _file.Flush();
        _framesAtLastHeader = Frames;
    }
}
