using Korval.Engine.Audio;

namespace Korval.Content.Sound;

/// <summary>The whooshes of time slowing down and catching up again.</summary>
public static class EffectSounds
{
    /// <summary>Slowing down: everything sinks and darkens.</summary>
    public static AudioClip BulletTimeEnter() => Signal.ToClip("bullet-time-enter", Whoosh(0.9f, 5000f, 250f, 320f, 55f, 0.2f, 301), 0.8f);

    /// <summary>Catching up: everything rises and brightens.</summary>
    public static AudioClip BulletTimeExit() => Signal.ToClip("bullet-time-exit", Whoosh(0.7f, 250f, 5000f, 55f, 320f, 0.45f, 302), 0.8f);

    private static float[] Whoosh(float seconds, float fromCutoff, float toCutoff, float fromHz, float toHz, float peakAt, int seed)
    {
        var air = Filter.LowPassSweep(Noise.White(seconds, seed), fromCutoff, toCutoff);
        var tone = Signal.Scale(Oscillator.Sweep(Waveform.Sine, seconds, fromHz, toHz), 0.5f);
        return Envelope.Adsr(Signal.Mix(Signal.Scale(air, 2f), tone), peakAt, 0f, 1f, seconds - peakAt);
    }
}
