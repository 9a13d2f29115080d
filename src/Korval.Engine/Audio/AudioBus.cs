namespace Korval.Engine.Audio;

/// <summary>The groups of sounds whose volume the player sets apart; the master volume is over both.</summary>
public enum AudioBus
{
    /// <summary>Every sound but the music: shots, steps, voices, the interface.</summary>
    Effects,

    /// <summary>The music.</summary>
    Music,
}
