/*
 * Checks how written notes and drum patterns become samples in a target buffer. The instruments
 * are trivial, a single sample or a run of ones, so each value in the target shows directly where
 * a note was placed and how loud. The beat is 0.01 s and BeatSamples converts beats to indexes.
 */
using Korval.Content.Sound;

namespace Korval.Content.Tests.Sound;

public class ScoreTests
{
    private const float Beat = 0.01f;
    private static readonly int BeatSamples = Signal.Length(Beat);

    /// <summary>
    /// Octave n starts at 12 · (n + 1), so Eb3 is 48 + 4 − 1 = 51. A leading b is the note and a
    /// following one a flat, so b1 is 24 + 11 = 35 and Bb10 is 132 + 11 − 1 = 142.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#5", 73)]
    [InlineData("Eb3", 51)]
    [InlineData("b1", 35)]
    [InlineData("Bb10", 142)]
    public void Note_names_give_their_midi_numbers(string note, int midi) => Assert.Equal(midi, Score.Midi(note));

    /// <summary>
    /// A length such as :1 belongs to the melody syntax and is refused in a bare note name.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("")]
    [InlineData("A4:1")]
    public void Malformed_note_names_are_refused(string note) => Assert.ThrowsAny<FormatException>(() => Score.Midi(note));

    [Fact]
    public void A_melody_places_notes_and_chords_on_their_beats_after_rests()
    {
        var target = new float[BeatSamples * 10];
        var heard = new List<(float Hz, float Seconds)>();

        float end = Score.Melody(target, "A4:1 -:2 A3+A5:0.5", Beat, (hz, seconds) => { heard.Add((hz, seconds)); return [1f]; }, 0.5f, 1f);

        // The start at beat 1 plus lengths 1, 2 and 0.5 gives 4.5.
        Assert.Equal(4.5f, end);
        Assert.Equal(0.5f, target[BeatSamples]);
        // The chord falls on beat 4, after the note and the rest, and its two voices add up: 0.5 +
        // 0.5.
        Assert.Equal(1f, target[BeatSamples * 4]);
        // The sum equals the three hits of 0.5, so nothing was written elsewhere.
        Assert.Equal(1.5f, target.Sum());
        Assert.Equal([(440f, Beat), (220f, Beat / 2), (880f, Beat / 2)], heard.Select(h => (MathF.Round(h.Hz, 2), h.Seconds)));
    }

    [Fact]
    public void With_wrap_a_tail_past_the_end_comes_round_to_the_start()
    {
        var target = new float[BeatSamples * 4];

        // The note starts on beat 3 and the instrument returns two beats of ones whatever length
        // was asked for, so its second beat runs past the four-beat target and lands on beat 0.
        Score.Melody(target, "-:3 C4:1", Beat, (_, _) => Enumerable.Repeat(1f, BeatSamples * 2).ToArray(), wrap: true);

        Assert.All(target[..BeatSamples], s => Assert.Equal(1f, s));
        Assert.All(target[BeatSamples..(BeatSamples * 3)], s => Assert.Equal(0f, s));
        Assert.All(target[(BeatSamples * 3)..], s => Assert.Equal(1f, s));
    }

    [Fact]
    public void A_drum_pattern_hits_hard_on_x_soft_on_o_and_repeats()
    {
        var target = new float[BeatSamples * 6];

        Score.Drums(target, "x.o", Beat, [1f], 0.8f, repeats: 2);

        float[] expected = [0.8f, 0f, 0.4f, 0.8f, 0f, 0.4f];
        // An o sounds at half the gain of an x, 0.4 against 0.8. The three-step pattern played
        // twice fills the six beats.
        Assert.Equal(expected, Enumerable.Range(0, 6).Select(step => target[step * BeatSamples]));
        Assert.Equal(expected.Sum(), target.Sum(), 1e-5f);
    }
}
