namespace Korval.Content.Art;

/// <summary>Smooth seeded value noise with a few octaves, for rolling ground.</summary>
internal static class ValueNoise
{
    /// <summary>Noise in roughly [-1, 1] at a point measured in lattice cells of the first octave.</summary>
    public static float Fractal(int seed, float x, float z, int octaves)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += amplitude * (Lattice(seed + o * 7919, x, z) * 2f - 1f);
            total += amplitude;
            amplitude *= 0.5f;
            x *= 2f;
            z *= 2f;
        }
        return sum / total;
    }

    private static float Lattice(int seed, float x, float z)
    {
        int ix = (int)MathF.Floor(x), iz = (int)MathF.Floor(z);
        float fx = Smooth(x - ix), fz = Smooth(z - iz);
        var near = Lerp(Hash.Unit(seed, ix, iz), Hash.Unit(seed, ix + 1, iz), fx);
        var far = Lerp(Hash.Unit(seed, ix, iz + 1), Hash.Unit(seed, ix + 1, iz + 1), fx);
        return Lerp(near, far, fz);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
