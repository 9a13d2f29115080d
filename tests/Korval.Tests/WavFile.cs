/*
 * Loads a WAV file for tests that judge sound by numbers. Read accepts one exact layout, a 44-byte
 * header followed by nothing but samples, and fails the test on another. Measure then reduces a
 * stretch of time to peak, RMS and a count of full-scale samples, whose ToString gives readable
 * assertion messages.
 */
using System.Buffers.Binary;

namespace Korval.Tests;

/// <summary>A 16-bit stereo PCM WAV file read back, samples scaled to ±1 full scale.</summary>
internal sealed class WavFile
{
    /// <summary>
    /// Private, so instances come from Read, which makes both channels equally long; Seconds and
    /// Measure rely on that when they use the left length for both.
    /// </summary>
    private WavFile(int sampleRate, float[] left, float[] right)
    {
        SampleRate = sampleRate;
        Left = left;
        Right = right;
    }

    public int SampleRate { get; }
    public float[] Left { get; }
    public float[] Right { get; }
    public double Seconds => (double)Left.Length / SampleRate;

    /// <summary>Reads <paramref name="path"/>, checking each header field a player of the file relies on.</summary>
    public static WavFile Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var span = bytes.AsSpan();
        Assert.True(bytes.Length >= 44, $"{bytes.Length} bytes is shorter than a WAV header");
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the tag and the size field itself, 8 bytes.
        Assert.Equal((uint)bytes.Length - 8, BinaryPrimitives.ReadUInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(span[20..])); // PCM
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(span[22..]));
        var rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(span[24..]);
        // Bytes per second: 2 channels of 2 bytes make 4 per frame, so 48000 Hz needs 192000.
        Assert.Equal((uint)rate * 4, BinaryPrimitives.ReadUInt32LittleEndian(span[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadUInt16LittleEndian(span[34..]));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        var data = (int)BinaryPrimitives.ReadUInt32LittleEndian(span[40..]);
        // The samples must fill the rest of the file, so trailing chunks are refused. A file of
        // 444 bytes has 400 bytes of data, or 100 frames.
        Assert.Equal(bytes.Length - 44, data);
        var frames = data / 4;
        var (left, right) = (new float[frames], new float[frames]);
        for (var i = 0; i < frames; i++)
        {
            // 32767 becomes exactly 1, while -32768 lands slightly below -1.
            left[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + 4 * i)..]) / 32767f;
            right[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(46 + 4 * i)..]) / 32767f;
        }
        return new WavFile(rate, left, right);
    }

    /// <summary>The levels of one stretch, from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    public Levels Measure(double from, double to)
    {
        // The end is exclusive and cut to the file's length. At 48000 Hz, 0.5 to 1 covers frames
        // 24000 to 47999.
        var (start, end) = ((int)(from * SampleRate), Math.Min(Left.Length, (int)(to * SampleRate)));
        double peak = 0, left = 0, right = 0;
        var atFullScale = 0;
        for (var i = start; i < end; i++)
        {
            peak = Math.Max(peak, Math.Max(Math.Abs(Left[i]), Math.Abs(Right[i])));
            left += Left[i] * (double)Left[i];
            right += Right[i] * (double)Right[i];
            // Channels count separately, so one frame can add two.
            if (Math.Abs(Left[i]) >= 1f) atFullScale++;
            if (Math.Abs(Right[i]) >= 1f) atFullScale++;
        }
        // An empty stretch divides by 1 instead of 0 and reports zero levels.
        var count = Math.Max(1, end - start);
        return new Levels(peak, Math.Sqrt(left / count), Math.Sqrt(right / count), atFullScale);
    }

    /// <summary>Peak and RMS (linear, full scale 1) and the samples at full scale, where a mix clips.</summary>
    public readonly record struct Levels(double Peak, double RmsLeft, double RmsRight, int AtFullScale)
    {
        /// <summary>
        /// The logarithm of 0 is minus infinity, hence the word instead; 0.5 gives -6.0 dBFS.
        /// </summary>
        private static string Db(double v) => v > 0 ? $"{20 * Math.Log10(v):F1} dBFS" : "silence";
        public override string ToString() =>
            $"peak {Peak:F3} ({Db(Peak)}), RMS left {RmsLeft:F4} ({Db(RmsLeft)}), right {RmsRight:F4} ({Db(RmsRight)}), {AtFullScale} samples at full scale";
    }
}
