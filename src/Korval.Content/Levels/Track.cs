using System.Numerics;

namespace Korval.Content.Levels;

/// <summary>A stretch of worn track across the ground from <paramref name="From"/> to <paramref name="To"/> (x, z).</summary>
public readonly record struct Track(Vector2 From, Vector2 To)
{
    /// <summary>How wide a track is worn, in metres.</summary>
    public const float Width = 4.5f;

    /// <summary>Distance across the ground from <paramref name="point"/> to the track's middle line.</summary>
    public float DistanceTo(Vector2 point)
    {
        var along = To - From;
        var t = Math.Clamp(Vector2.Dot(point - From, along) / MathF.Max(along.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(point, From + t * along);
    }
}
