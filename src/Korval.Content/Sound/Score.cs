namespace Korval.Content.Sound;

/// <summary>
/// Music written as text and placed in time. A melody is space-separated steps
/// <c>pitch:beats</c>, where pitch is a note with octave (<c>C4</c>, <c>F#3</c>, <c>Bb2</c>),
/// several joined by <c>+</c> for a chord, or <c>-</c> for a rest. A drum pattern is one
/// character per step: <c>x</c> a hit, <c>o</c> a soft hit, anything else a rest.
/// </summary>
public static class Score
{
    private const string NoteLetters = "C D EF G A B";

    /// <summary>
    /// Plays <paramref name="melody"/> into <paramref name="target"/> from <paramref name="startBeat"/>;
    /// with <paramref name="wrap"/> tails that overhang the end come round at the start, for loops.
    /// Returns the beat after the last step, so phrases can follow one another.
    /// </summary>
    public static float Melody(float[] target, string melody, float beatSeconds, NoteSound sound,
        float gain = 1f, float startBeat = 0f, bool wrap = false)
    {
        // Tunes repeat their notes; each distinct note is made once and placed many times.
        var made = new Dictionary<(string Pitch, float Beats), float[]>();
        float beat = startBeat;
        foreach (string step in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (pitches, beats) = SplitStep(step);
            if (pitches != "-")
                foreach (string pitch in pitches.Split('+'))
                {
                    if (!made.TryGetValue((pitch, beats), out var note))
                        made[(pitch, beats)] = note = sound(Oscillator.Hz(Midi(pitch)), beats * beatSeconds);
                    Place(target, note, beat * beatSeconds, gain, wrap);
                }
            beat += beats;
        }
        return beat;
    }

    /// <summary>Places <paramref name="hit"/> on every hit step of <paramref name="pattern"/>, the pattern played <paramref name="repeats"/> times.</summary>
    public static void Drums(float[] target, string pattern, float stepSeconds, float[] hit,
        float gain = 1f, int repeats = 1, bool wrap = false)
    {
        for (int i = 0; i < pattern.Length * repeats; i++)
        {
            char step = pattern[i % pattern.Length];
            if (step is 'x' or 'o') Place(target, hit, i * stepSeconds, step == 'x' ? gain : gain * 0.5f, wrap);
        }
    }

    /// <summary>The MIDI number of a note name such as <c>A4</c> (69), <c>C#5</c> or <c>Eb3</c>.</summary>
    public static int Midi(string note)
    {
        int semitone = note.Length < 2 || note[0] == ' ' ? -1 : NoteLetters.IndexOf(char.ToUpperInvariant(note[0]));
        if (semitone < 0) throw new FormatException($"'{note}' is not a note");
        int octaveAt = 1;
        if (note.Length > 1 && note[1] is '#' or 'b')
        {
            semitone += note[1] == '#' ? 1 : -1;
            octaveAt = 2;
        }
        return 12 * (int.Parse(note[octaveAt..], System.Globalization.CultureInfo.InvariantCulture) + 1) + semitone;
    }

    private static (string Pitches, float Beats) SplitStep(string step)
    {
        int colon = step.IndexOf(':');
        if (colon < 0) throw new FormatException($"step '{step}' has no ':beats'");
        return (step[..colon], float.Parse(step[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void Place(float[] target, float[] sound, float atSeconds, float gain, bool wrap)
    {
        if (wrap) Signal.AddWrapped(target, sound, atSeconds, gain);
        else Signal.Add(target, sound, atSeconds, gain);
    }
}
