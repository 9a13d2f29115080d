/*
 * Measures filters by comparing the loudness of a signal before and after them, and checks that
 * wrapped filtering makes a seamless loop. The filters write into the array they are given and
 * also return it. Tests that need the input afterwards therefore pass a clone, while Run ignores
 * the result and reads the array. Noise comes from fixed seeds, so every run sees the same
 * samples.
 */
using Korval.Content.Sound;

namespace Korval.Content.Tests.Sound;

public class FilterTests
{
    [Theory]
    // One pole falls 6 dB an octave: about an eighth left three octaves past the cut-off.
    [InlineData(false, 100f, 0.9f, 1f)]
    [InlineData(false, 8000f, 0.08f, 0.16f)]
    [InlineData(true, 125f, 0.08f, 0.16f)]
    [InlineData(true, 8000f, 0.9f, 1f)]
    public void One_pole_filters_keep_one_side_of_the_cutoff(bool highPass, float toneHz, float minGain, float maxGain)
    {
        var tone = Oscillator.Tone(Waveform.Sine, 0.5f, toneHz);
        var filtered = highPass ? Filter.HighPass((float[])tone.Clone(), 1000f) : Filter.LowPass((float[])tone.Clone(), 1000f);

        // Only the last 4410 samples are measured, which leaves out the filter's settling at the
        // start. Dividing by the tone's own level turns the result into a gain.
        Assert.InRange(Rms(filtered[^4410..]) / Rms(tone), minGain, maxGain);
    }

    /// <summary>
    /// The outer tones lie two octaves below and above the 1000 Hz centre.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0.9f, 1.1f)]
    [InlineData(250f, 0f, 0.1f)]
    [InlineData(4000f, 0f, 0.1f)]
    public void A_resonator_passes_its_centre_and_little_else(float toneHz, float minGain, float maxGain)
    {
        var tone = Oscillator.Tone(Waveform.Sine, 0.5f, toneHz);
        var filtered = Filter.Resonator((float[])tone.Clone(), 1000f, 1000f, 100f);

        Assert.InRange(Rms(filtered[^4410..]) / Rms(tone), minGain, maxGain);
    }

    [Fact]
    public void A_low_pass_sweep_closes_as_it_goes()
    {
        var noise = Filter.LowPassSweep(Noise.White(1f, 5), 8000f, 100f);
        int tenth = Signal.Length(0.1f);

        // White noise carries its energy evenly across frequency, so lowering the cut-off from
        // 8000 to 100 Hz must make the end much quieter than the start.
        Assert.True(Rms(noise[..tenth]) > 4f * Rms(noise[^tenth..]));
    }

    [Theory]
    [InlineData("low")]
    [InlineData("high")]
    [InlineData("resonator")]
    public void A_wrapped_filter_gives_what_endless_repetition_would(string kind)
    {
        var loop = Noise.White(0.2f, 9);
        // The doubled signal has to be made before the loop is filtered, because filtering
        // overwrites the loop.
        var twice = Signal.Concat(loop, loop);

        Run(kind, loop, wrap: true);
        Run(kind, twice, wrap: false);

        // The second copy is the one compared: by then the filter has run through the loop once
        // and its start from silence has died away.
        for (int i = 0; i < loop.Length; i++) Assert.Equal(twice[loop.Length + i], loop[i], 1e-4f);
    }

    private static void Run(string kind, float[] samples, bool wrap)
    {
        if (kind == "low") Filter.LowPass(samples, 300f, wrap);
        else if (kind == "high") Filter.HighPass(samples, 300f, wrap);
        else Filter.Resonator(samples, 700f, 700f, 60f, wrap);
    }

    /// <summary>
    /// Root mean square, which is about 0.707 for a full-scale sine. Average throws on an empty
    /// array.
    /// </summary>
    private static float Rms(float[] samples) => MathF.Sqrt(samples.Average(s => s * s));
}
