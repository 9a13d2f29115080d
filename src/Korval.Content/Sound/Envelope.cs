namespace Korval.Content.Sound;

/// <summary>Loudness shapes, multiplied into a buffer in place (the buffer is returned so steps nest).</summary>
public static class Envelope
{
    /// <summary>
    /// Attack from silence to full, decay to <paramref name="sustain"/>, hold, and a release to
    /// silence over the buffer's last <paramref name="release"/> seconds. When the phases
    /// overlap on a short buffer the release fades whatever level the others reached.
    /// </summary>
    public static float[] Adsr(float[] samples, float attack, float decay, float sustain, float release)
    {
        float length = samples.Length / (float)Signal.SampleRate;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Signal.SampleRate;
            float level = t < attack ? t / attack
                : t < attack + decay ? 1f - (1f - sustain) * (t - attack) / decay
                : sustain;
            samples[i] *= level * Math.Clamp((length - t) / release, 0f, 1f);
        }
        return samples;
    }

    /// <summary>
    /// A straight rise over <paramref name="attack"/> seconds, then an exponential fall that
    /// loses 60 dB every <paramref name="decay"/> seconds: the natural shape of struck things.
    /// </summary>
    public static float[] Exponential(float[] samples, float attack, float decay)
    {
        float perSample = MathF.Exp(-6.9077554f / (decay * Signal.SampleRate));
        int attackSamples = (int)(attack * Signal.SampleRate);
        float level = 1f;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i < attackSamples)
            {
                samples[i] *= i / (float)attackSamples;
                continue;
            }
            samples[i] *= level;
            level *= perSample;
        }
        return samples;
    }

    /// <summary>Straight fades over the first and last seconds given, so a buffer starts and ends silent.</summary>
    public static float[] Fade(float[] samples, float fadeIn, float fadeOut)
    {
        int inSamples = Math.Min(samples.Length, (int)(fadeIn * Signal.SampleRate));
        int outSamples = Math.Min(samples.Length, (int)(fadeOut * Signal.SampleRate));
        for (int i = 0; i < inSamples; i++) samples[i] *= i / (float)inSamples;
        for (int i = 0; i < outSamples; i++) samples[samples.Length - 1 - i] *= i / (float)outSamples;
        return samples;
    }
}
