using Korval.Engine.Audio;

namespace Korval.Content.Sound;

/// <summary>Short synthesized shouts an enemy gives on spotting the player.</summary>
public static class VoiceBarks
{
    private static readonly Syllable[] _alerts =
    [
        // "hey!": the tongue rising from an open "e" to a closed "i".
        new(0.38f, 170f, 235f, 150f, (600f, 380f), (1850f, 2300f), (2600f, 2950f), 201),
        // "oy!": rounded lips opening into "i", lower voice.
        new(0.42f, 120f, 165f, 105f, (520f, 380f), (850f, 2050f), (2450f, 2800f), 202),
        // "hah!": open and clipped, a higher voice.
        new(0.3f, 210f, 265f, 185f, (800f, 720f), (1300f, 1200f), (2550f, 2500f), 203),
    ];

    /// <summary>How many different alerts <see cref="Alert"/> makes.</summary>
    public static int AlertVariants => _alerts.Length;

    /// <summary>An alert shout; <paramref name="variant"/> is wrapped into range.</summary>
    public static AudioClip Alert(int variant)
    {
        int v = (variant % _alerts.Length + _alerts.Length) % _alerts.Length;
        return Signal.ToClip($"alert-{v}", _alerts[v].Render(), 0.85f);
    }
}
