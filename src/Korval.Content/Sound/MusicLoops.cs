using Korval.Engine.Audio;

namespace Korval.Content.Sound;

/// <summary>
/// Background music: a few bars each, written so every tail that overhangs the end comes
/// round at the start, which makes the loop seamless however long a note rings.
/// </summary>
public static class MusicLoops
{
    private static readonly int[] _arpeggioOrder = [0, 1, 2, 1, 0, 1, 2, 1];

    /// <summary>A calm minor progression at 90 beats a minute: pad, bass, a plucked arpeggio, soft hats.</summary>
    public static AudioClip Menu()
    {
        const float beat = 60f / 90f;
        var loop = Signal.Silence(32 * beat);
        Score.Melody(loop, "A3+C4+E4:4 F3+A3+C4:4 C4+E4+G4:4 G3+B3+D4:4 A3+C4+E4:4 F3+A3+C4:4 G3+B3+D4:4 E3+G#3+B3:4",
            beat, Instruments.Pad, 0.35f, wrap: true);
        Score.Melody(loop, "A2:4 F2:4 C3:4 G2:4 A2:4 F2:4 G2:4 E2:4", beat, Instruments.Bass, 0.45f, wrap: true);
        Score.Melody(loop, Arpeggio(["A4", "C5", "E5"], ["F4", "A4", "C5"], ["C5", "E5", "G5"], ["G4", "B4", "D5"],
            ["A4", "C5", "E5"], ["F4", "A4", "C5"], ["G4", "B4", "D5"], ["G#4", "B4", "E5"]), beat, Instruments.Pluck, 0.3f, wrap: true);
        Score.Drums(loop, "x.......", beat / 2f, Instruments.Kick(), 0.5f, 8, wrap: true);
        Score.Drums(loop, ".o", beat / 2f, Instruments.HiHat(101), 0.25f, 32, wrap: true);
        return Signal.ToClip("menu-music", loop, 0.7f, loop: true);
    }

    /// <summary>A driving minor groove at 120 beats a minute: eighth-note bass, drums, and a lead for the second half.</summary>
    public static AudioClip InGame()
    {
        const float beat = 0.5f;
        var loop = Signal.Silence(32 * beat);
        Score.Melody(loop, "D3+F3+A3:8 Bb2+D3+F3:4 C3+E3+G3:4 D3+F3+A3:8 Bb2+D3+F3:4 A2+C#3+E3:4",
            beat, Instruments.Pad, 0.22f, wrap: true);
        Score.Melody(loop, Ostinato("D2", "D3", "D2", "D3", "Bb1", "Bb2", "C2", "C3", "D2", "D3", "D2", "D3", "Bb1", "Bb2", "A1", "A2"),
            beat, Instruments.Bass, 0.5f, wrap: true);
        Score.Melody(loop, "A4:1 D5:0.5 C5:0.5 A4:1 F4:1 G4:1.5 A4:0.5 F4:1 E4:1 A4:1 D5:0.5 C5:0.5 A4:1 F4:1 E4:2 C#5:2",
            beat, Instruments.Lead, 0.2f, 16f, wrap: true);
        Score.Drums(loop, "x...x...", beat / 2f, Instruments.Kick(), 0.7f, 8, wrap: true);
        Score.Drums(loop, "..x...x.", beat / 2f, Instruments.Snare(111), 0.4f, 8, wrap: true);
        Score.Drums(loop, "xo", beat / 2f, Instruments.HiHat(112), 0.2f, 32, wrap: true);
        return Signal.ToClip("game-music", loop, 0.7f, loop: true);
    }

    /// <summary>Eighth notes walking each chord's tones up and down, one bar per chord.</summary>
    private static string Arpeggio(params string[][] chords) =>
        string.Join(' ', chords.SelectMany(chord => _arpeggioOrder.Select(i => $"{chord[i]}:0.5")));

    /// <summary>Eighth-note bass, one bar per low/high pair: low low high low low high low high.</summary>
    private static string Ostinato(params string[] pairs) =>
        string.Join(' ', pairs.Chunk(2).SelectMany(p => new[] { p[0], p[0], p[1], p[0], p[0], p[1], p[0], p[1] }).Select(n => $"{n}:0.5"));
}
