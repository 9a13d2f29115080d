using Korval.Engine.Audio;

namespace Korval.Content.Sound;

/// <summary>
/// Machine and weather loops. Every periodic part fits a whole number of cycles into the loop
/// and every filter wraps, so the end runs into the start without a seam.
/// </summary>
public static class AmbientLoops
{
    /// <summary>Blades thudding eleven times a second over a turbine whine and a low rumble.</summary>
    public static AudioClip HelicopterRotor()
    {
        const float length = 2f;
        const int bladePasses = 22;
        var loop = Signal.Scale(Noise.Brown(length, 401, wrap: true), 0.25f);
        var thud = Signal.Mix(
            Envelope.Exponential(Filter.LowPass(Noise.White(0.09f, 402), 450f), 0.004f, 0.08f),
            Envelope.Exponential(Oscillator.Sweep(Waveform.Sine, 0.09f, 90f, 60f), 0.003f, 0.08f));
        for (int i = 0; i < bladePasses; i++) Signal.AddWrapped(loop, thud, i * length / bladePasses, 0.8f);
        Signal.Add(loop, Oscillator.Tone(Waveform.Sine, length, 1800f), 0f, 0.03f);
        return Signal.ToClip("helicopter-rotor", loop, 0.8f, loop: true);
    }

    /// <summary>The buggy's idle: a low firing buzz thirty times a second; drivers raise its pitch with the revs.</summary>
    public static AudioClip BuggyEngine()
    {
        const float length = 1f;
        var firing = Signal.Mix(Oscillator.Tone(Waveform.Saw, length, 30f), Signal.Scale(Oscillator.Tone(Waveform.Square, length, 60f), 0.5f));
        Filter.LowPass(firing, 700f, wrap: true);
        Signal.Multiply(firing, Throb(length, (15, 0.3f)));
        var rumble = Signal.Scale(Noise.Brown(length, 411, wrap: true), 0.3f);
        return Signal.ToClip("buggy-engine", Signal.Mix(firing, rumble), 0.7f, loop: true);
    }

    /// <summary>Steady hiss of rainfall with single drops landing close by.</summary>
    public static AudioClip Rain()
    {
        const float length = 4f;
        var hiss = Filter.LowPass(Filter.HighPass(Noise.White(length, 421), 900f, wrap: true), 7000f, wrap: true);
        var loop = Signal.Mix(Signal.Scale(hiss, 0.5f), Signal.Scale(Noise.Brown(length, 422, wrap: true), 0.15f));
        var random = new NoiseSource(423);
        for (int i = 0; i < 160; i++)
        {
            float hz = random.Range(1800f, 4800f);
            var drop = Envelope.Exponential(Filter.Resonator(Noise.White(0.03f, 424 + i), hz, hz * 0.8f, 300f), 0.0005f, 0.02f);
            Signal.AddWrapped(loop, drop, random.Range(0f, length), random.Range(1f, 3f));
        }
        return Signal.ToClip("rain", loop, 0.6f, loop: true);
    }

    /// <summary>Gusting wind: deep noise rising and falling, with a faint whistle riding the gusts.</summary>
    public static AudioClip Wind()
    {
        const float length = 8f;
        var body = Signal.Multiply(Noise.Brown(length, 431, wrap: true), Throb(length, (1, 0.35f), (3, 0.15f)));
        var whistle = Filter.Resonator(Noise.White(length, 432), 720f, 720f, 40f, wrap: true);
        Signal.Multiply(Signal.Normalize(whistle, 1f), Throb(length, (2, 0.8f)));
        return Signal.ToClip("wind", Signal.Mix(body, Signal.Scale(whistle, 0.15f)), 0.6f, loop: true);
    }

    /// <summary>A slow loudness swing: 1 plus sine waves of whole cycles per loop, so it wraps cleanly.</summary>
    private static float[] Throb(float length, params (int Cycles, float Depth)[] waves)
    {
        var level = Signal.Silence(length);
        Array.Fill(level, 1f);
        foreach (var (cycles, depth) in waves) Signal.Add(level, Oscillator.Tone(Waveform.Sine, length, cycles / length), 0f, depth);
        return level;
    }
}
