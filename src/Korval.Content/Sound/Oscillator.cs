namespace Korval.Content.Sound;

/// <summary>Periodic tones. Square and saw are band-limited at their edges so high notes don't alias into hiss.</summary>
public static class Oscillator
{
    /// <summary>The frequency of a MIDI note number (69 is A4 = 440 Hz).</summary>
    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>A steady tone. Whole cycles over the length make it loop without a seam.</summary>
    public static float[] Tone(Waveform wave, float seconds, float hz) => Render(wave, seconds, _ => hz);

    /// <summary>A tone gliding exponentially (evenly in pitch) from one frequency to another.</summary>
    public static float[] Sweep(Waveform wave, float seconds, float fromHz, float toHz)
    {
        float octaves = MathF.Log2(toHz / fromHz);
        return Render(wave, seconds, t => fromHz * MathF.Pow(2f, octaves * t / seconds));
    }

    /// <summary>A tone whose frequency at each moment (seconds from the start) <paramref name="hzAt"/> gives.</summary>
    public static float[] Render(Waveform wave, float seconds, Func<float, float> hzAt)
    {
        var samples = Signal.Silence(seconds);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double increment = hzAt(i / (float)Signal.SampleRate) / Signal.SampleRate;
            samples[i] = Sample(wave, phase, increment);
            phase += increment;
            if (phase >= 1.0) phase -= Math.Floor(phase);
        }
        return samples;
    }

    /// <summary>One sample at <paramref name="phase"/> (cycles, 0 to 1) advancing by <paramref name="increment"/> per sample.</summary>
    public static float Sample(Waveform wave, double phase, double increment) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(phase * Math.Tau)),
        Waveform.Square => (phase < 0.5 ? 1f : -1f) + Edge(phase, increment) - Edge(phase < 0.5 ? phase + 0.5 : phase - 0.5, increment),
        Waveform.Saw => (float)(2.0 * phase - 1.0) - Edge(phase, increment),
        Waveform.Triangle => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase),
        _ => throw new ArgumentOutOfRangeException(nameof(wave)),
    };

    // Polynomial smoothing of a unit jump at phase 0: rounds off the corner within one
    // sample either side, which removes most of the aliasing a hard edge makes.
    private static float Edge(double t, double dt)
    {
        if (dt <= 0) return 0f;
        if (t < dt)
        {
            t /= dt;
            return (float)(t + t - t * t - 1.0);
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return (float)(t * t + t + t + 1.0);
        }
        return 0f;
    }
}
