using System.Numerics;

namespace Korval.Kits.Indicators;

/// <summary>Where a marker for something off screen goes: on the border, in the target's direction from the centre.</summary>
internal static class ScreenEdge
{
    /// <summary>
    /// The point where a ray from the screen's centre along <paramref name="direction"/> (screen
    /// pixels, y down) meets the border pulled in by <paramref name="inset"/>, and the edge it meets.
    /// </summary>
    public static Vector2 Place(Vector2 direction, Vector2 screen, float inset, out MarkerShape side)
    {
        var half = Vector2.Max(screen / 2f - new Vector2(inset), Vector2.Zero);
        if (direction == Vector2.Zero) direction = Vector2.UnitY;
        var horizontal = MathF.Abs(direction.X) * half.Y >= MathF.Abs(direction.Y) * half.X;
        side = horizontal ? (direction.X > 0f ? MarkerShape.Right : MarkerShape.Left) : (direction.Y > 0f ? MarkerShape.Down : MarkerShape.Up);
        var reach = horizontal ? half.X / MathF.Abs(direction.X) : half.Y / MathF.Abs(direction.Y);
        return screen / 2f + direction * reach;
    }
}
