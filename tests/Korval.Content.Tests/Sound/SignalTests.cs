/*
 * Pins down the sample arithmetic of Signal on arrays small enough to check by hand, then the edge
 * treatment and peak level that ToClip gives a finished clip. The tests share just the length of
 * one sample in seconds.
 */
using Korval.Content.Sound;

namespace Korval.Content.Tests.Sound;

public class SignalTests
{
    /// <summary>
    /// Offsets are passed in seconds, so 3 * Sample starts the source at index 3.
    /// </summary>
    private static readonly float Sample = 1f / Signal.SampleRate;

    [Fact]
    public void Add_drops_what_overhangs_and_AddWrapped_brings_it_round()
    {
        float[] source = [1f, 2f, 3f];

        Assert.Equal([0f, 0f, 0f, 2f], Signal.Add(new float[4], source, 3 * Sample, 2f));
        // With gain 2 the source becomes 2, 4, 6: the 2 lands at index 3 and the rest wraps to
        // indices 0 and 1.
        Assert.Equal([4f, 6f, 0f, 2f], Signal.AddWrapped(new float[4], source, 3 * Sample, 2f));
        // A source longer than its target wraps repeatedly: index 0 collects samples 0, 2 and 4,
        // index 1 collects 1 and 3.
        Assert.Equal([3f, 2f], Signal.AddWrapped(new float[2], [1f, 1f, 1f, 1f, 1f], 0f));
    }

    [Fact]
    public void Mix_sums_to_the_longest_and_Concat_joins_in_order()
    {
        Assert.Equal([4f, 6f, 3f], Signal.Mix([1f, 2f], [3f, 4f, 3f]));
        Assert.Equal([1f, 2f, 3f, 4f, 3f], Signal.Concat([1f, 2f], [3f, 4f, 3f]));
    }

    [Fact]
    public void Normalize_sets_the_peak_and_leaves_silence_alone()
    {
        Assert.Equal([0.25f, -0.5f], Signal.Normalize([1f, -2f], 0.5f));
        Assert.Equal([0f, 0f], Signal.Normalize([0f, 0f], 0.5f));
    }

    [Fact]
    public void Saturation_squeezes_loud_samples_more_than_quiet_ones_and_keeps_full_scale()
    {
        var driven = Signal.Saturate([0.1f, 0.5f, 1f, -1f], 3f);

        Assert.Equal(1f, driven[2], 1e-6f);
        Assert.Equal(-1f, driven[3], 1e-6f);
        // The falling ratio of output to input proves a curve rather than a plain gain.
        Assert.True(driven[0] / 0.1f > driven[1] / 0.5f && driven[1] > 0.5f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.8f)]
    public void A_one_shot_clip_is_declicked_and_a_loop_left_whole(bool loop, float expectedEdge)
    {
        var samples = Signal.Silence(0.1f);
        Array.Fill(samples, 0.5f);

        var clip = Signal.ToClip("test", samples, 0.8f, loop);

        Assert.Equal(expectedEdge, clip.Samples[0]);
        Assert.Equal(expectedEdge, clip.Samples[^1]);
        Assert.Equal(0.8f, clip.Samples.Max(), 1e-6f);
    }
}
