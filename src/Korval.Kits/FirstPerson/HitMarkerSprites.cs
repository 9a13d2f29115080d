using System.Numerics;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// The hit marker's pictures, drawn once into one white texture: a crescent on a ring around the
/// crosshair, one cell for each of <see cref="Steps"/> directions (0 straight up, then clockwise),
/// so a marker points its way without turning its image. An image's colour tints it.
/// </summary>
internal static class HitMarkerSprites
{
    /// <summary>Directions drawn, evenly round the circle.</summary>
    public const int Steps = 36;

    private const int Cell = 64;

    // In cell units (half a cell is 1), the ring's radius and the crescent's reach round it.
    private const float Ring = 3f;
    private const float HalfArc = 17f * MathF.PI / 180f;
    private const float Thickness = 0.42f;

    private static readonly Sprite[] _sprites = Build();

    /// <summary>The crescent nearest to <paramref name="degrees"/> clockwise from straight up.</summary>
    public static Sprite For(float degrees)
    {
        var step = (int)MathF.Round(degrees / (360f / Steps));
        return _sprites[((step % Steps) + Steps) % Steps];
    }

    private static Sprite[] Build()
    {
        var width = Cell * Steps;
        var pixels = new byte[width * Cell * 4];
        for (var s = 0; s < Steps; s++)
        {
            var angle = s * MathF.Tau / Steps;
            // Screen y grows down: straight up is (0, -1).
            var outward = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            for (var y = 0; y < Cell; y++)
                for (var x = 0; x < Cell; x++)
                {
                    var p = new Vector2(((x + 0.5f) / Cell * 2f) - 1f, ((y + 0.5f) / Cell * 2f) - 1f);
                    var alpha = Coverage(outward * Ring + p, outward);
                    if (alpha <= 0f) continue;
                    var at = ((y * width) + (s * Cell) + x) * 4;
                    pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                    pixels[at + 3] = (byte)(alpha * 255f);
                }
        }
        var texture = new Texture("hit markers", width, Cell, pixels);
        return [.. Enumerable.Range(0, Steps).Select(s => new Sprite(texture, new Rect(s * Cell, 0, Cell, Cell)))];
    }

    /// <summary>How much of the crescent covers ring point <paramref name="q"/>: thickest in its middle, tapering to its tips.</summary>
    private static float Coverage(Vector2 q, Vector2 outward)
    {
        var off = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(q), outward), -1f, 1f));
        if (off >= HalfArc) return 0f;
        var taper = 1f - ((off / HalfArc) * (off / HalfArc));
        var across = MathF.Abs(q.Length() - Ring) / (Thickness * taper * 0.5f);
        return Math.Clamp((1f - across) * 3f, 0f, 1f);
    }
}
