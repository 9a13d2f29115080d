namespace Korval.Rendering;

/// <summary>A rectangle in window pixels, origin top left, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole of a texture, in the 0–1 coordinates image sources use.</summary>
    public static ScreenRect Unit => new(0f, 0f, 1f, 1f);

    /// <summary>The part both rectangles cover (empty, not negative, when they miss).</summary>
    public ScreenRect Intersect(ScreenRect other)
    {
        float left = Math.Max(X, other.X), top = Math.Max(Y, other.Y);
        float right = Math.Min(X + Width, other.X + other.Width), bottom = Math.Min(Y + Height, other.Y + other.Height);
        return new ScreenRect(left, top, Math.Max(0f, right - left), Math.Max(0f, bottom - top));
    }
}
