using Korval.Engine.Audio;

namespace Korval.Content.Sound;

/// <summary>
/// Mono sample buffers at the clip rate and the plain operations on them. Operations that
/// change a buffer do it in place and return it, so steps nest; those that combine make a new one.
/// </summary>
public static class Signal
{
    /// <summary>The rate every generated buffer uses.</summary>
    public const int SampleRate = AudioClip.DefaultSampleRate;

    /// <summary>Samples in <paramref name="seconds"/>, rounded.</summary>
    public static int Length(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>A silent buffer.</summary>
    public static float[] Silence(float seconds) => new float[Length(seconds)];

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="atSeconds"/>; what overhangs the end is dropped.</summary>
    public static float[] Add(float[] target, float[] source, float atSeconds = 0f, float gain = 1f)
    {
        int offset = Length(atSeconds);
        int count = Math.Min(source.Length, target.Length - offset);
        for (int i = 0; i < count; i++) target[offset + i] += source[i] * gain;
        return target;
    }

    /// <summary>Adds into a loop: what overhangs the end comes round again at the start, so tails cross the seam.</summary>
    public static float[] AddWrapped(float[] target, float[] source, float atSeconds, float gain = 1f)
    {
        int offset = Length(atSeconds) % target.Length;
        for (int start = 0; start < source.Length; offset = 0)
        {
            int count = Math.Min(source.Length - start, target.Length - offset);
            for (int i = 0; i < count; i++) target[offset + i] += source[start + i] * gain;
            start += count;
        }
        return target;
    }

    /// <summary>The sum of <paramref name="parts"/>, as long as the longest.</summary>
    public static float[] Mix(params ReadOnlySpan<float[]> parts)
    {
        int length = 0;
        foreach (var part in parts) length = Math.Max(length, part.Length);
        var mix = new float[length];
        foreach (var part in parts) Add(mix, part);
        return mix;
    }

    /// <summary><paramref name="parts"/> one after another.</summary>
    public static float[] Concat(params ReadOnlySpan<float[]> parts)
    {
        int length = 0;
        foreach (var part in parts) length += part.Length;
        var joined = new float[length];
        int offset = 0;
        foreach (var part in parts)
        {
            part.CopyTo(joined, offset);
            offset += part.Length;
        }
        return joined;
    }

    /// <summary>Every sample times <paramref name="gain"/>.</summary>
    public static float[] Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>Sample-by-sample product with <paramref name="by"/> (a tremolo or gate); past its end, silence.</summary>
    public static float[] Multiply(float[] samples, float[] by)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= i < by.Length ? by[i] : 0f;
        return samples;
    }

    /// <summary>Soft saturation: <paramref name="drive"/> above 1 thickens and compresses, as an overdriven speaker does; peak 1 stays 1.</summary>
    public static float[] Saturate(float[] samples, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * drive) * norm;
        return samples;
    }

    /// <summary>Scales so the loudest sample has magnitude <paramref name="peak"/> (silence stays silent).</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float sample in samples) max = Math.Max(max, MathF.Abs(sample));
        return max > 0f ? Scale(samples, peak / max) : samples;
    }

    /// <summary>
    /// The finished clip, normalized to <paramref name="peak"/>. One-shots get a millisecond
    /// fade in and five out so they never start or stop with a click; loops are left whole
    /// because their seam must match end to start.
    /// </summary>
    public static AudioClip ToClip(string name, float[] samples, float peak, bool loop = false)
    {
        if (!loop) Envelope.Fade(samples, 0.001f, 0.005f);
        return new AudioClip(name, Normalize(samples, peak), SampleRate);
    }
}
