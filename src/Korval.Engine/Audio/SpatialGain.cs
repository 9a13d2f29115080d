using System.Numerics;

namespace Korval.Engine.Audio;

/// <summary>Turns a sound's position relative to the listener into a gain and a pan.</summary>
public static class SpatialGain
{
    /// <summary>
    /// Gain (1 within <paramref name="minDistance"/>, 0 at and beyond
    /// <paramref name="maxDistance"/>) and pan (−1 left to 1 right, from the direction to the
    /// source along <paramref name="listenerRight"/>). A source inside the minimum distance is
    /// drawn toward the centre, so it doesn't flip sides as it passes through the listener.
    /// </summary>
    /// <param name="listenerPosition">Where the listener stands.</param>
    /// <param name="listenerRight">The listener's right direction (any length but zero).</param>
    /// <param name="sourcePosition">Where the sound comes from.</param>
    /// <param name="minDistance">Distance up to which the sound plays at full gain; above 0.</param>
    /// <param name="maxDistance">Distance from which the sound is silent; above the minimum.</param>
    /// <param name="falloff">The curve between the two distances.</param>
    public static (float Gain, float Pan) Compute(
        Vector3 listenerPosition,
        Vector3 listenerRight,
        Vector3 sourcePosition,
        float minDistance,
        float maxDistance,
        DistanceFalloff falloff = DistanceFalloff.Inverse)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(minDistance);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(maxDistance, minDistance);
        var toSource = sourcePosition - listenerPosition;
        float distance = toSource.Length();
        return (Gain(distance, minDistance, maxDistance, falloff), Pan(toSource, distance, listenerRight, minDistance));
    }

    private static float Gain(float distance, float min, float max, DistanceFalloff falloff)
    {
        if (distance <= min) return 1f;
        if (distance >= max) return 0f;
        if (falloff == DistanceFalloff.Linear) return 1f - (distance - min) / (max - min);
        float floor = min / max;
        return (min / distance - floor) / (1f - floor);
    }

    private static float Pan(Vector3 toSource, float distance, Vector3 right, float min)
    {
        float rightLength = right.Length();
        if (distance <= 0f || rightLength <= 0f) return 0f;
        float side = Vector3.Dot(toSource, right) / (distance * rightLength);
        return Math.Clamp(side * Math.Min(1f, distance / min), -1f, 1f);
    }
}
