namespace Korval.Content.Sound;

/// <summary>The few synthesized instruments the jingles and music loops are played on.</summary>
public static class Instruments
{
    /// <summary>A bright plucked string: saw through a low-pass, dying away.</summary>
    public static float[] Pluck(float hz, float seconds)
    {
        var tone = Filter.LowPass(Oscillator.Tone(Waveform.Saw, seconds + 0.4f, hz), hz * 4f);
        return Envelope.Fade(Envelope.Exponential(tone, 0.003f, 0.9f), 0f, 0.05f);
    }

    /// <summary>A soft sustained chord voice: two slightly detuned saws, darkened, slow in and out.</summary>
    public static float[] Pad(float hz, float seconds)
    {
        float length = seconds + 0.8f;
        var tone = Signal.Mix(Oscillator.Tone(Waveform.Saw, length, hz * 0.997f), Oscillator.Tone(Waveform.Saw, length, hz * 1.003f));
        return Envelope.Adsr(Filter.LowPass(tone, 900f), 0.35f, 0.4f, 0.7f, 0.8f);
    }

    /// <summary>A round bass: square with a sine an octave down, low-passed.</summary>
    public static float[] Bass(float hz, float seconds)
    {
        float length = seconds + 0.05f;
        var tone = Signal.Mix(Oscillator.Tone(Waveform.Square, length, hz), Signal.Scale(Oscillator.Tone(Waveform.Sine, length, hz / 2f), 0.8f));
        return Envelope.Adsr(Filter.LowPass(tone, 600f), 0.005f, 0.12f, 0.7f, 0.06f);
    }

    /// <summary>A reedy lead for tunes: square, slightly darkened.</summary>
    public static float[] Lead(float hz, float seconds)
    {
        var tone = Filter.LowPass(Oscillator.Tone(Waveform.Square, seconds + 0.1f, hz), 3000f);
        return Envelope.Adsr(tone, 0.01f, 0.1f, 0.6f, 0.12f);
    }

    /// <summary>A struck bell or chime: inharmonic sine partials, each dying at its own pace.</summary>
    public static float[] Bell(float hz, float seconds)
    {
        float length = seconds + 0.8f;
        return Signal.Mix(
            Envelope.Exponential(Oscillator.Tone(Waveform.Sine, length, hz), 0.002f, 1.2f),
            Envelope.Exponential(Oscillator.Tone(Waveform.Sine, length, hz * 2.76f), 0.002f, 0.5f),
            Signal.Scale(Envelope.Exponential(Oscillator.Tone(Waveform.Sine, length, hz * 5.4f), 0.001f, 0.2f), 0.5f));
    }

    /// <summary>A kick drum: a sine falling fast in pitch.</summary>
    public static float[] Kick() =>
        Envelope.Exponential(Oscillator.Sweep(Waveform.Sine, 0.35f, 160f, 45f), 0.001f, 0.35f);

    /// <summary>A snare: a short tone under a burst of bright noise.</summary>
    public static float[] Snare(int seed) => Signal.Mix(
        Envelope.Exponential(Filter.HighPass(Noise.White(0.25f, seed), 1500f), 0.001f, 0.18f),
        Signal.Scale(Envelope.Exponential(Oscillator.Tone(Waveform.Sine, 0.25f, 185f), 0.001f, 0.1f), 0.6f));

    /// <summary>A closed hi-hat: a tick of very high noise.</summary>
    public static float[] HiHat(int seed) =>
        Envelope.Exponential(Filter.HighPass(Noise.White(0.06f, seed), 7000f), 0.0005f, 0.05f);
}
