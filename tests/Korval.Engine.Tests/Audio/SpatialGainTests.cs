/*
 * Checks how SpatialGain.Compute turns listener, right vector and source position into a gain and
 * a pan. The first two tests read only the gain, the last only the pan. Compute is called
 * directly, without a host.
 */
using System.Numerics;
using Korval.Engine.Audio;

namespace Korval.Engine.Tests.Audio;

public class SpatialGainTests
{
    private static readonly Vector3 Right = Vector3.UnitX;

    /// <summary>
    /// With min 1 and max 100, linear gain at 50.5 is (100 - 50.5) / 99 = 0.5. The inverse figures
    /// fit 1/d shifted to reach zero at max: (1/2 - 0.01) / 0.99 = 0.495.
    /// </summary>
    [Theory]
    [InlineData(DistanceFalloff.Linear, 0.5f, 1f)]
    [InlineData(DistanceFalloff.Linear, 1f, 1f)]
    [InlineData(DistanceFalloff.Linear, 50.5f, 0.5f)]
    [InlineData(DistanceFalloff.Linear, 100f, 0f)]
    [InlineData(DistanceFalloff.Linear, 500f, 0f)]
    [InlineData(DistanceFalloff.Inverse, 0.5f, 1f)]
    [InlineData(DistanceFalloff.Inverse, 2f, 0.495f)]
    [InlineData(DistanceFalloff.Inverse, 4f, 0.242f)]
    [InlineData(DistanceFalloff.Inverse, 100f, 0f)]
    [InlineData(DistanceFalloff.Inverse, 500f, 0f)]
    public void Gain_is_full_inside_min_falls_with_distance_and_is_zero_from_max(
        DistanceFalloff falloff, float distance, float expected)
    {
        var (gain, _) = SpatialGain.Compute(Vector3.Zero, Right, new Vector3(0, 0, -distance), 1f, 100f, falloff);

        Assert.Equal(expected, gain, 0.002f);
    }

    [Theory]
    [InlineData(DistanceFalloff.Linear)]
    [InlineData(DistanceFalloff.Inverse)]
    public void Gain_never_rises_as_the_source_moves_away(DistanceFalloff falloff)
    {
        float previous = 1f;
        // Moving along x and z together makes the distance 1.414 times d, so max 30 is passed near
        // d = 21.2 and the last gain must be zero.
        for (float d = 0f; d < 40f; d += 0.25f)
        {
            var (gain, _) = SpatialGain.Compute(Vector3.One, Right, Vector3.One + new Vector3(d, 0, d), 2f, 30f, falloff);
            Assert.InRange(gain, 0f, previous);
            previous = gain;
        }
        Assert.Equal(0f, previous);
    }

    [Theory]
    [InlineData(5f, 0f, 1f)]
    [InlineData(-5f, 0f, -1f)]
    [InlineData(0f, -5f, 0f)]
    [InlineData(0f, 5f, 0f)]
    [InlineData(5f, -5f, 0.70710677f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0f, 0f, 0f)]
    public void Pan_follows_the_side_the_source_is_on_and_centres_inside_min(float x, float z, float expected)
    {
        var listener = new Vector3(10, 2, 10);
        var source = listener + new Vector3(x, 0, z);

        // The right vector is three units long here, so its length must not change the pan.
        var (_, pan) = SpatialGain.Compute(listener, Right * 3f, source, 1f, 50f);

        Assert.Equal(expected, pan, 1e-5f);
    }
}
