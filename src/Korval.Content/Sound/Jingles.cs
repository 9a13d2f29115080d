using Korval.Engine.Audio;

namespace Korval.Content.Sound;

/// <summary>Short tunes that mark a reward, a defeat and a finished level.</summary>
public static class Jingles
{
    /// <summary>A bright rising arpeggio with a chime on top.</summary>
    public static AudioClip Reward()
    {
        var tune = Signal.Silence(1.6f);
        Score.Melody(tune, "C5:0.5 E5:0.5 G5:0.5 C6:1.5", 0.19f, Instruments.Pluck);
        Score.Melody(tune, "-:1.5 C6+G6:1.5", 0.19f, Instruments.Bell, 0.5f);
        return Signal.ToClip("reward-jingle", tune, 0.8f);
    }

    /// <summary>A slow falling minor line settling on a low, dark chord.</summary>
    public static AudioClip GameOver()
    {
        var tune = Signal.Silence(3.6f);
        float beat = 0.5f;
        float end = Score.Melody(tune, "G4:1 Eb4:1 C4:1", beat, Instruments.Lead, 0.6f);
        Score.Melody(tune, "C3+G3+Eb4:2.5", beat, Instruments.Pad, 1f, end);
        Score.Melody(tune, "C2:3", beat, Instruments.Bass, 0.8f, end);
        return Signal.ToClip("game-over-jingle", Envelope.Fade(tune, 0f, 0.4f), 0.8f);
    }

    /// <summary>A fanfare over a major chord.</summary>
    public static AudioClip LevelComplete()
    {
        var tune = Signal.Silence(3f);
        float beat = 0.16f;
        Score.Melody(tune, "G4:1 C5:1 E5:1 G5:2 E5:1 G5:5", beat, Instruments.Lead, 0.6f);
        Score.Melody(tune, "-:5 C4+E4+G4:6", beat, Instruments.Pad, 0.8f);
        Score.Melody(tune, "-:5 C5+G5:6", beat, Instruments.Bell, 0.4f);
        Score.Melody(tune, "-:5 C3:6", beat, Instruments.Bass, 0.7f);
        return Signal.ToClip("level-complete-jingle", Envelope.Fade(tune, 0f, 0.3f), 0.8f);
    }
}
