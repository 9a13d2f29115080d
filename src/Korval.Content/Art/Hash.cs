namespace Korval.Content.Art;

/// <summary>
/// Stateless seeded hashing, so every seeded shape is the same on every machine and run
/// regardless of the order it is built in.
/// </summary>
internal static class Hash
{
    /// <summary>A value in [0, 1) from a seed and two lattice coordinates.</summary>
    public static float Unit(int seed, int a, int b = 0)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u ^ (uint)a * 0x85EBCA77u ^ (uint)b * 0xC2B2AE3Du;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h >> 8) / 16777216f;
        }
    }

    /// <summary>A value in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public static float Range(int seed, int a, int b, float min, float max) => min + (max - min) * Unit(seed, a, b);
}
