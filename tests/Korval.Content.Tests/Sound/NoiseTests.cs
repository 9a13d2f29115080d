/*
 * Checks the noise generators by their statistics: repeatability by seed, range and spread of
 * white noise, smoothness of brown noise and density of dust. Seeds are fixed, so the tolerances
 * absorb the deviation of one particular sequence and the tests do not vary between runs.
 */
using Korval.Content.Sound;

namespace Korval.Content.Tests.Sound;

public class NoiseTests
{
    [Fact]
    public void The_same_seed_repeats_and_another_seed_differs()
    {
        Assert.Equal(Noise.White(0.1f, 7), Noise.White(0.1f, 7));
        Assert.NotEqual(Noise.White(0.1f, 7), Noise.White(0.1f, 8));
        // Zero and negative seeds must give sequences of their own too.
        Assert.NotEqual(Noise.White(0.1f, 0), Noise.White(0.1f, -1));
    }

    [Fact]
    public void White_noise_is_centred_fills_its_range_and_never_reaches_one()
    {
        var noise = Noise.White(1f, 3);

        Assert.InRange(noise.Average(), -0.02f, 0.02f);
        // The upper bound is the largest float below 1.
        Assert.All(noise, s => Assert.InRange(s, -1f, 0.99999994f));
        Assert.True(noise.Min() < -0.99f && noise.Max() > 0.99f);
        // Values spread evenly from −1 to 1 lie above 0.5 a quarter of the time, so the share must
        // be 0.25 give or take 0.02.
        Assert.InRange(noise.Count(s => s > 0.5f) / (float)noise.Length, 0.23f, 0.27f);
    }

    [Fact]
    public void Brown_noise_moves_slowly_where_white_noise_jumps()
    {
        static float MeanStep(float[] s) => Enumerable.Range(1, s.Length - 1).Average(i => MathF.Abs(s[i] - s[i - 1]));

        var brown = Noise.Brown(1f, 3);

        // The largest absolute value must be 1, so brown noise is scaled to its own peak.
        Assert.Equal(1f, brown.Max(MathF.Abs), 1e-6f);
        Assert.True(MeanStep(brown) < MeanStep(Noise.White(1f, 3)) / 8f);
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(800f)]
    public void Dust_scatters_about_the_asked_number_of_clicks(float perSecond)
    {
        var dust = Noise.Dust(2f, perSecond, 4);

        // Clicks are counted as non-zero samples. At 50 a second, two seconds should hold about
        // 100, and 80 to 120 are accepted.
        Assert.InRange(dust.Count(s => s != 0f), perSecond * 2f * 0.8f, perSecond * 2f * 1.2f);
    }
}
