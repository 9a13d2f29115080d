using System.Numerics;

namespace Korval.Engine.Core;

/// <summary>The runtime's seeded random source.</summary>
public static class Rng
{
    private static Random Source => Runtime.Require().Random;

    /// <summary>A float in [0, 1).</summary>
    public static float Value => (float)Source.NextDouble();

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer in [<paramref name="min"/>, <paramref name="maxExclusive"/>); <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>A point inside the unit sphere.</summary>
    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>A point inside the unit circle.</summary>
    public static Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
