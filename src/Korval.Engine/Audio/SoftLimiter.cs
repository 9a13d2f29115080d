namespace Korval.Engine.Audio;

/// <summary>
/// Keeps a mix inside [−1, 1] without the harsh buzz of hard clipping: samples below
/// <see cref="Knee"/> pass untouched, louder ones bend smoothly toward full scale.
/// </summary>
public static class SoftLimiter
{
    /// <summary>Level up to which samples pass unchanged.</summary>
    public const float Knee = 0.8f;

    /// <summary>The limited value of one sample; always within [−1, 1], NaN gives 0.</summary>
    public static float Limit(float x)
    {
        float magnitude = MathF.Abs(x);
        if (magnitude <= Knee) return x;
        if (float.IsNaN(x)) return 0f;
        // tanh has slope 1 at zero, so the curve joins the straight part without a kink.
        float bent = Knee + (1f - Knee) * MathF.Tanh((magnitude - Knee) / (1f - Knee));
        return MathF.CopySign(bent, x);
    }

    /// <summary>Scales every sample by <paramref name="gain"/> and limits it, in place.</summary>
    public static void Apply(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Limit(samples[i] * gain);
    }
}
