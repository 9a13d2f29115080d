namespace Korval.Content.Sound;

/// <summary>Seeded noise buffers: the raw stuff of shots, blasts, steps, wind and rain.</summary>
public static class Noise
{
    /// <summary>Flat-spectrum noise in [−1, 1).</summary>
    public static float[] White(float seconds, int seed)
    {
        var samples = Signal.Silence(seconds);
        var random = new NoiseSource(seed);
        for (int i = 0; i < samples.Length; i++) samples[i] = random.Next();
        return samples;
    }

    /// <summary>Deep rumbling noise (white through a low cut-off), scaled to peak 1; <paramref name="wrap"/> for loops.</summary>
    public static float[] Brown(float seconds, int seed, bool wrap = false) =>
        Signal.Normalize(Filter.LowPass(White(seconds, seed), 150f, wrap), 1f);

    /// <summary>Sparse single-sample clicks of random height and sign, about <paramref name="perSecond"/> of them.</summary>
    public static float[] Dust(float seconds, float perSecond, int seed)
    {
        var samples = Signal.Silence(seconds);
        var random = new NoiseSource(seed);
        float chance = perSecond / Signal.SampleRate;
        for (int i = 0; i < samples.Length; i++)
            if (random.NextUnit() < chance) samples[i] = random.Next();
        return samples;
    }
}
