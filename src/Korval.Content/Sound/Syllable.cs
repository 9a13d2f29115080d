namespace Korval.Content.Sound;

/// <summary>
/// One shouted syllable, built the way a voice is: a buzzing source at a pitch that rises and
/// falls, shaped by three resonances (formants) that glide as the mouth moves, after a breath of
/// noise through the same resonances for the opening "h".
/// </summary>
internal readonly record struct Syllable(
    float Length,
    float PitchStart,
    float PitchPeak,
    float PitchEnd,
    (float From, float To) F1,
    (float From, float To) F2,
    (float From, float To) F3,
    int Seed)
{
    private const float BreathSeconds = 0.07f;

    public float[] Render()
    {
        var voiced = Oscillator.Render(Waveform.Saw, Length, Pitch);
        Signal.Add(voiced, Signal.Scale(Noise.White(Length, Seed), 0.15f));
        Envelope.Adsr(voiced, BreathSeconds, 0.08f, 0.75f, Length * 0.35f);
        var breath = Envelope.Adsr(Noise.White(BreathSeconds + 0.04f, Seed + 1), 0.02f, 0f, 1f, 0.05f);
        var source = Signal.Add(voiced, breath, 0f, 0.6f);
        return Signal.Saturate(Signal.Mix(Formant(source, F1, 90f, 1f), Formant(source, F2, 120f, 0.6f), Formant(source, F3, 180f, 0.3f)), 1.5f);
    }

    private float Pitch(float t)
    {
        float peakAt = Length * 0.3f;
        return t < peakAt
            ? PitchStart + (PitchPeak - PitchStart) * t / peakAt
            : PitchPeak + (PitchEnd - PitchPeak) * (t - peakAt) / (Length - peakAt);
    }

    private static float[] Formant(float[] source, (float From, float To) hz, float bandwidth, float gain) =>
        Signal.Scale(Filter.Resonator((float[])source.Clone(), hz.From, hz.To, bandwidth), gain);
}
