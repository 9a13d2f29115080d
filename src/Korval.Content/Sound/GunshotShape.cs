namespace Korval.Content.Sound;

/// <summary>
/// What sets one gun's report apart from another's: a crack of bright noise, a falling thump
/// for the body, a darkening noise tail for the room, and how hard the lot is driven.
/// Decays are seconds to fall by 60 dB.
/// </summary>
internal readonly record struct GunshotShape(
    float Length,
    float CrackDecay,
    float CrackHz,
    float BodyHz,
    float BodyDecay,
    float TailDecay,
    float TailHz,
    float Drive,
    int Seed)
{
    public float[] Render()
    {
        var crack = Envelope.Exponential(Filter.HighPass(Noise.White(Length, Seed), CrackHz), 0.0004f, CrackDecay);
        var body = Envelope.Exponential(Oscillator.Sweep(Waveform.Sine, Length, BodyHz, BodyHz * 0.4f), 0.001f, BodyDecay);
        var tail = Noise.White(Length, Seed + 1);
        Envelope.Exponential(Filter.LowPassSweep(tail, TailHz, TailHz * 0.2f), 0.004f, TailDecay);
        return Signal.Saturate(Signal.Mix(Signal.Scale(crack, 2.2f), Signal.Scale(body, 0.8f), Signal.Scale(tail, 0.9f)), Drive);
    }
}
