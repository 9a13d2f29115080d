/*
 * Checks pitch and level of generated waves. Frequency is measured by Crossings, which counts
 * upward zero crossings, so the count over a second is roughly the frequency in hertz. Shorter
 * slices are scaled to match, as in the sweep test.
 */
using Korval.Content.Sound;

namespace Korval.Content.Tests.Sound;

public class OscillatorTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void A_tone_runs_at_its_frequency_full_scale_and_centred(Waveform wave)
    {
        var tone = Oscillator.Tone(wave, 1f, 441f);

        // The count may be off by one, because a cycle that starts or ends at the edge of the
        // array has no neighbouring sample to cross from.
        Assert.InRange(Crossings(tone), 440, 442);
        Assert.InRange(tone.Max(), 0.95f, 1.1f);
        Assert.InRange(tone.Min(), -1.1f, -0.95f);
        Assert.InRange(tone.Average(), -0.01f, 0.01f);
    }

    [Fact]
    public void A_sweep_starts_at_one_frequency_and_ends_at_the_other()
    {
        var sweep = Oscillator.Sweep(Waveform.Sine, 1f, 200f, 1600f);
        int tenth = Signal.Length(0.1f);

        // Evenly in pitch: the first tenth runs about 200–246 Hz, the last about 1300–1600 Hz.
        Assert.InRange(Crossings(sweep[..tenth]), 20, 25);
        // A tenth of a second at 1300 to 1600 Hz holds 130 to 160 cycles.
        Assert.InRange(Crossings(sweep[^tenth..]), 130, 160);
    }

    /// <summary>
    /// Twelve notes double the frequency: note 60 lies nine below 69, so it is 440 · 2^(−9/12) ≈
    /// 261.63 Hz.
    /// </summary>
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(81, 880f)]
    [InlineData(57, 220f)]
    [InlineData(60, 261.6256f)]
    public void Midi_notes_are_tuned_to_a440(int note, float hz) => Assert.Equal(hz, Oscillator.Hz(note), 0.01f);

    /// <summary>
    /// Counts only the step from below zero to zero or above, so each cycle counts once and a
    /// sample of exactly 0 is not counted twice.
    /// </summary>
    private static int Crossings(float[] samples)
    {
        int count = 0;
        for (int i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f) count++;
        return count;
    }
}
