using Korval.Engine;
using Korval.Engine.Audio;

namespace Korval.Game.Tests.Fixtures;

/// <summary>Hears what the game plays by mixing the engine's output directly.</summary>
internal static class Audio
{
    /// <summary>A quarter of a second of a steady tone, loud enough to hear through the mixer.</summary>
    public static AudioClip Tone(string name) => new(name, Enumerable.Repeat(0.5f, AudioClip.DefaultSampleRate / 4).ToArray());

    /// <summary>Whether anything sounds in the next few milliseconds of the mix.</summary>
    public static bool Audible()
    {
        var buffer = new float[2 * 1024];
        Runtime.Require().GetSystem<AudioSystem>().Mixer.Mix(buffer);
        return buffer.Any(s => s != 0f);
    }
}
