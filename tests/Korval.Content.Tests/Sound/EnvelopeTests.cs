/*
 * Checks the envelope shapes by applying them to a signal of constant 1, so that each output
 * sample is the envelope's gain at that moment. Signal.Length turns a time in seconds into a
 * sample index. The tolerances allow for that time falling between two samples.
 */
using Korval.Content.Sound;

namespace Korval.Content.Tests.Sound;

public class EnvelopeTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.15f, 0.7f)]
    [InlineData(0.2f, 0.4f)]
    [InlineData(0.5f, 0.4f)]
    [InlineData(0.75f, 0.2f)]
    [InlineData(0.99998f, 0f)]
    public void Adsr_rises_decays_holds_and_releases_to_silence(float at, float level)
    {
        // Attack and decay take 0.1 s each, the level holds at 0.4, and the 0.5 s release starts
        // at 1 − 0.5 = 0.5 s. So 0.15 s is halfway from 1 to 0.4, giving 0.7, and 0.75 s is
        // halfway down from 0.4, giving 0.2.
        var shaped = Envelope.Adsr(Ones(1f), 0.1f, 0.1f, 0.4f, 0.5f);

        Assert.Equal(level, shaped[Signal.Length(at)], 0.002f);
    }

    [Fact]
    public void A_release_longer_than_the_note_fades_whatever_level_was_reached()
    {
        // The release would have to start at 0.1 − 0.2 = −0.1 s.
        var shaped = Envelope.Adsr(Ones(0.1f), 0.05f, 0.05f, 0.5f, 0.2f);

        // The attack peaks at 0.05 s with a quarter of the release still to go: it began before the note did.
        Assert.Equal(0.25f, shaped[Signal.Length(0.05f)], 0.002f);
        Assert.Equal(0f, shaped[^1], 0.001f);
    }

    [Fact]
    public void Exponential_decay_loses_sixty_decibels_in_its_decay_time()
    {
        // The decay time counts from the end of the 0.01 s attack. Sixty decibels is a factor of
        // 1000, so the level is 0.001 at 0.31 s and 0.000001 after another 0.3 s.
        var shaped = Envelope.Exponential(Ones(1f), 0.01f, 0.3f);

        Assert.Equal(0.5f, shaped[Signal.Length(0.005f)], 0.01f);
        Assert.Equal(1f, shaped[Signal.Length(0.01f)], 0.001f);
        Assert.Equal(0.001f, shaped[Signal.Length(0.31f)], 0.0001f);
        Assert.Equal(0.000001f, shaped[Signal.Length(0.61f)], 0.0000005f);
    }

    [Fact]
    public void Fade_silences_both_ends_and_leaves_the_middle()
    {
        var shaped = Envelope.Fade(Ones(0.1f), 0.01f, 0.02f);

        Assert.Equal(0f, shaped[0]);
        Assert.Equal(0f, shaped[^1]);
        // Halfway through the 0.01 s fade-in.
        Assert.Equal(0.5f, shaped[Signal.Length(0.005f)], 0.01f);
        Assert.Equal(1f, shaped[Signal.Length(0.05f)]);
    }

    private static float[] Ones(float seconds)
    {
        var samples = Signal.Silence(seconds);
        Array.Fill(samples, 1f);
        return samples;
    }
}
