using Korval.Engine.Audio;

namespace Korval.Content.Sound;

/// <summary>Menu clicks, the cash counter, checkpoints and pickups.</summary>
public static class UiSounds
{
    /// <summary>A short neutral tap for ordinary buttons.</summary>
    public static AudioClip ButtonClick() =>
        Signal.ToClip("button-click", Blip(Waveform.Sine, 0.05f, 1800f, 0.03f), 0.5f);

    /// <summary>Two rising notes: the confident click of starting play.</summary>
    public static AudioClip PlayClick()
    {
        var click = Signal.Silence(0.22f);
        Signal.Add(click, Blip(Waveform.Triangle, 0.12f, 660f, 0.1f));
        Signal.Add(click, Blip(Waveform.Triangle, 0.14f, 990f, 0.12f), 0.07f);
        return Signal.ToClip("play-click", click, 0.6f);
    }

    /// <summary>A coin-like tick, short enough to repeat quickly while a total counts up.</summary>
    public static AudioClip CashTick() => Signal.ToClip("cash-tick",
        Signal.Mix(Blip(Waveform.Sine, 0.07f, 2637f, 0.05f), Signal.Scale(Blip(Waveform.Sine, 0.07f, 3951f, 0.03f), 0.5f)), 0.4f);

    /// <summary>A two-note chime: progress saved.</summary>
    public static AudioClip Checkpoint()
    {
        var chime = Signal.Silence(1.1f);
        Score.Melody(chime, "E5:0.25 B5:0.75", 0.5f, Instruments.Bell);
        return Signal.ToClip("checkpoint", chime, 0.6f);
    }

    /// <summary>A quick upward chirp: something picked up.</summary>
    public static AudioClip Pickup()
    {
        var chirp = Filter.LowPass(Oscillator.Sweep(Waveform.Square, 0.16f, 520f, 1560f), 5000f);
        return Signal.ToClip("pickup", Envelope.Exponential(chirp, 0.004f, 0.25f), 0.5f);
    }

    /// <summary>A struck tone dying fast: the base of every click here.</summary>
    private static float[] Blip(Waveform wave, float seconds, float hz, float decay) =>
        Envelope.Exponential(Oscillator.Tone(wave, seconds, hz), 0.001f, decay);
}
