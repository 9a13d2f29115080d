using Korval.Engine.Audio;

namespace Korval.Content.Sound;

/// <summary>Gun reports, the knife, and the handling noises of weapons.</summary>
public static class WeaponSounds
{
    public static AudioClip Pistol() => Shot("pistol", new(0.5f, 0.03f, 1500f, 170f, 0.12f, 0.35f, 3200f, 2f, 11));

    public static AudioClip Smg() => Shot("smg", new(0.32f, 0.02f, 2000f, 200f, 0.07f, 0.22f, 3800f, 2.5f, 12));

    public static AudioClip Rifle() => Shot("rifle", new(0.75f, 0.035f, 1200f, 130f, 0.15f, 0.6f, 2600f, 3f, 13));

    public static AudioClip Shotgun() => Shot("shotgun", new(0.95f, 0.05f, 800f, 95f, 0.28f, 0.8f, 1800f, 3.5f, 14));

    public static AudioClip Sniper() => Shot("sniper", new(1.6f, 0.04f, 1500f, 110f, 0.22f, 1.4f, 2200f, 3f, 15));

    /// <summary>Air cut by a blade: noise through a band that rises in pitch, swelling and fading.</summary>
    public static AudioClip KnifeSwish()
    {
        var air = Filter.Resonator(Noise.White(0.3f, 21), 500f, 2800f, 700f);
        return Signal.ToClip("knife-swish", Envelope.Adsr(air, 0.12f, 0f, 1f, 0.16f), 0.7f);
    }

    /// <summary>The hammer falling on an empty chamber.</summary>
    public static AudioClip EmptyClick() => Signal.ToClip("empty-click", Click(0.06f, 2800f, 31), 0.6f);

    /// <summary>Magazine out, magazine in, bolt racked back and forward.</summary>
    public static AudioClip Reload()
    {
        var sound = Signal.Silence(1.05f);
        Signal.Add(sound, Click(0.08f, 1800f, 41), 0.02f, 0.6f);
        Signal.Add(sound, Thunk(0.15f, 420f, 42), 0.22f, 0.8f);
        Signal.Add(sound, Thunk(0.15f, 600f, 43), 0.58f);
        Signal.Add(sound, Click(0.08f, 1400f, 44), 0.6f, 0.7f);
        Signal.Add(sound, Click(0.07f, 2500f, 45), 0.84f, 0.8f);
        Signal.Add(sound, Click(0.07f, 2200f, 46), 0.93f, 0.9f);
        return Signal.ToClip("reload", sound, 0.7f);
    }

    /// <summary>A flat, buzzing refusal: there is no room for more ammunition.</summary>
    public static AudioClip FullAmmoBuzz()
    {
        var buzz = Oscillator.Tone(Waveform.Square, 0.35f, 92f);
        Signal.Multiply(buzz, Signal.Scale(Oscillator.Tone(Waveform.Triangle, 0.35f, 25f), 0.5f));
        return Signal.ToClip("full-ammo", Envelope.Adsr(Filter.LowPass(buzz, 1400f), 0.01f, 0.05f, 0.8f, 0.06f), 0.6f);
    }

    /// <summary>A sharp metallic tick: a burst of very high noise over a short ringing tone.</summary>
    internal static float[] Click(float seconds, float hz, int seed) => Signal.Mix(
        Envelope.Exponential(Filter.HighPass(Noise.White(seconds, seed), 4000f), 0.0003f, 0.006f),
        Signal.Scale(Envelope.Exponential(Oscillator.Tone(Waveform.Sine, seconds, hz), 0.0005f, seconds * 0.5f), 0.5f));

    /// <summary>A dull knock: low noise with a low tone, over quickly.</summary>
    internal static float[] Thunk(float seconds, float hz, int seed) => Signal.Mix(
        Envelope.Exponential(Filter.LowPass(Noise.White(seconds, seed), hz * 3f), 0.001f, seconds * 0.4f),
        Envelope.Exponential(Oscillator.Sweep(Waveform.Sine, seconds, hz, hz * 0.7f), 0.001f, seconds * 0.5f));

    private static AudioClip Shot(string name, GunshotShape shape) => Signal.ToClip(name, shape.Render(), 0.95f);
}
