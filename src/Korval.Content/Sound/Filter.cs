namespace Korval.Content.Sound;

/// <summary>
/// Simple filters, in place. With <c>wrap</c> the buffer is treated as a loop: the filter runs
/// over it once to settle and again for real, so the state at the seam carries over and the
/// loop has no click where its end meets its start.
/// </summary>
public static class Filter
{
    /// <summary>One-pole low-pass: removes what is above <paramref name="hz"/>, gently (6 dB per octave).</summary>
    public static float[] LowPass(float[] samples, float hz, bool wrap = false) => OnePole(samples, hz, hz, false, wrap);

    /// <summary>One-pole high-pass: removes what is below <paramref name="hz"/>, gently.</summary>
    public static float[] HighPass(float[] samples, float hz, bool wrap = false) => OnePole(samples, hz, hz, true, wrap);

    /// <summary>A low-pass whose cut-off glides evenly in pitch from one frequency to another: the sound of closing or opening.</summary>
    public static float[] LowPassSweep(float[] samples, float fromHz, float toHz, bool wrap = false) =>
        OnePole(samples, fromHz, toHz, false, wrap);

    /// <summary>
    /// Two-pole band-pass ringing at a centre that glides from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>, about <paramref name="bandwidthHz"/> wide; about unit gain at the centre.
    /// Several of these in parallel make vowels; one on noise makes whistles and swishes.
    /// </summary>
    public static float[] Resonator(float[] samples, float fromHz, float toHz, float bandwidthHz, bool wrap = false)
    {
        float r = MathF.Exp(-MathF.PI * bandwidthHz / Signal.SampleRate);
        float gain = (1f - r * r) / 2f;
        float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int pass = wrap ? 0 : 1; pass < 2; pass++)
        {
            var glide = new Glide(fromHz, toHz, samples.Length, hz => 2f * r * MathF.Cos(MathF.Tau * hz / Signal.SampleRate));
            for (int i = 0; i < samples.Length; i++)
            {
                float x = samples[i];
                float y = gain * (x - x2) + glide.Next() * y1 - r * r * y2;
                (x2, x1, y2, y1) = (x1, x, y1, y);
                if (pass == 1) samples[i] = y;
            }
        }
        return samples;
    }

    private static float[] OnePole(float[] samples, float fromHz, float toHz, bool highPass, bool wrap)
    {
        float state = 0f;
        for (int pass = wrap ? 0 : 1; pass < 2; pass++)
        {
            var glide = new Glide(fromHz, toHz, samples.Length, hz => 1f - MathF.Exp(-MathF.Tau * hz / Signal.SampleRate));
            for (int i = 0; i < samples.Length; i++)
            {
                float x = samples[i];
                state += glide.Next() * (x - state);
                if (pass == 1) samples[i] = highPass ? x - state : state;
            }
        }
        return samples;
    }

    /// <summary>
    /// A filter coefficient for a frequency stepping evenly in pitch from one value to another
    /// over a count of samples; a fixed frequency's coefficient is worked out only once.
    /// </summary>
    private struct Glide(float from, float to, int count, Func<float, float> coefficient)
    {
        private readonly float _ratio = MathF.Pow(to / from, 1f / Math.Max(1, count - 1));
        private readonly bool _fixed = from == to;
        private float _hz = from;
        private float _coefficient = coefficient(from);

        public float Next()
        {
            float current = _coefficient;
            if (_fixed) return current;
            _hz *= _ratio;
            _coefficient = coefficient(_hz);
            return current;
        }
    }
}
