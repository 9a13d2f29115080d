using Korval.Engine.Audio;

namespace Korval.Content.Sound;

/// <summary>Blasts, bullets striking things, and feet on the ground.</summary>
public static class ImpactSounds
{
    /// <summary>How many distinct footsteps <see cref="Footstep"/> makes; walkers cycle through them.</summary>
    public const int FootstepVariants = 4;

    /// <summary>A blast: a sub-bass drop, a roar that darkens as it rolls away, and debris crackle.</summary>
    public static AudioClip Explosion()
    {
        const float length = 2.4f;
        var boom = Envelope.Exponential(Oscillator.Sweep(Waveform.Sine, length, 90f, 28f), 0.004f, 1.1f);
        var roar = Filter.LowPassSweep(Noise.White(length, 51), 3500f, 120f);
        Envelope.Exponential(roar, 0.006f, 2.2f);
        var crackle = Filter.HighPass(Noise.Dust(length, 140f, 52), 1500f);
        Envelope.Exponential(crackle, 0.05f, 1.2f);
        var blast = Signal.Mix(boom, Signal.Scale(roar, 1.4f), Signal.Scale(crackle, 2.5f));
        return Signal.ToClip("explosion", Signal.Saturate(blast, 2.5f), 0.95f);
    }

    /// <summary>A bullet into earth: a soft thud with a spray of grit.</summary>
    public static AudioClip ImpactDirt()
    {
        var thud = Envelope.Exponential(Filter.LowPass(Noise.White(0.3f, 61), 600f), 0.001f, 0.12f);
        var grit = Envelope.Exponential(Filter.HighPass(Noise.Dust(0.3f, 900f, 62), 2000f), 0.01f, 0.2f);
        return Signal.ToClip("impact-dirt", Signal.Mix(thud, Signal.Scale(grit, 3f)), 0.8f);
    }

    /// <summary>A bullet off metal: a tick, then a few inharmonic partials ringing away.</summary>
    public static AudioClip ImpactMetal()
    {
        const float length = 0.5f;
        var ring = Signal.Mix(
            Envelope.Exponential(Oscillator.Tone(Waveform.Sine, length, 1230f), 0.0005f, 0.45f),
            Signal.Scale(Envelope.Exponential(Oscillator.Tone(Waveform.Sine, length, 2790f), 0.0005f, 0.3f), 0.7f),
            Signal.Scale(Envelope.Exponential(Oscillator.Tone(Waveform.Sine, length, 4410f), 0.0005f, 0.2f), 0.5f));
        return Signal.ToClip("impact-metal", Signal.Mix(WeaponSounds.Click(length, 5200f, 71), Signal.Scale(ring, 0.6f)), 0.8f);
    }

    /// <summary>One footstep on firm ground; <paramref name="variant"/> (wrapped into range) changes heel, scuff and pitch.</summary>
    public static AudioClip Footstep(int variant)
    {
        int v = (variant % FootstepVariants + FootstepVariants) % FootstepVariants;
        float pitch = 1f + 0.08f * (v - 1.5f);
        var heel = WeaponSounds.Thunk(0.12f, 140f * pitch, 81 + v);
        var scuff = Filter.LowPass(Filter.HighPass(Noise.White(0.16f, 91 + v), 1200f * pitch), 5000f);
        Envelope.Exponential(scuff, 0.01f, 0.1f);
        var step = Signal.Add(Signal.Silence(0.18f), heel);
        Signal.Add(step, scuff, 0.015f, 0.35f);
        return Signal.ToClip($"footstep-{v}", step, 0.5f);
    }
}
