using System.Numerics;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Kits.Indicators;

/// <summary>
/// White marker pictures drawn once into one small texture, a cell per <see cref="MarkerShape"/>;
/// an image's colour tints them per kind of target.
/// </summary>
internal static class MarkerSprites
{
    private const int Cell = 32;

    private static readonly Sprite[] _sprites = Build();

    public static Sprite For(MarkerShape shape) => _sprites[(int)shape];

    private static Sprite[] Build()
    {
        var shapes = Enum.GetValues<MarkerShape>();
        var width = Cell * shapes.Length;
        var pixels = new byte[width * Cell * 4];
        foreach (var shape in shapes)
            for (var y = 0; y < Cell; y++)
                for (var x = 0; x < Cell; x++)
                {
                    // Cell coordinates from −1 to 1, y down like the screen.
                    var p = new Vector2((x + 0.5f) / Cell * 2f - 1f, (y + 0.5f) / Cell * 2f - 1f);
                    if (!Inside(shape, p)) continue;
                    var at = ((y * width) + ((int)shape * Cell) + x) * 4;
                    pixels[at] = pixels[at + 1] = pixels[at + 2] = pixels[at + 3] = 255;
                }
        var texture = new Texture("indicator markers", width, Cell, pixels);
        return [.. shapes.Select(s => new Sprite(texture, new Rect((int)s * Cell, 0, Cell, Cell)))];
    }

    private static bool Inside(MarkerShape shape, Vector2 p) => shape switch
    {
        MarkerShape.Right => Arrow(p, Vector2.UnitX),
        MarkerShape.Left => Arrow(p, -Vector2.UnitX),
        MarkerShape.Up => Arrow(p, -Vector2.UnitY),
        MarkerShape.Down => Arrow(p, Vector2.UnitY),
        // A bar narrowing downwards over a dot.
        MarkerShape.Alert => (p.Y is >= -0.95f and <= 0.35f && MathF.Abs(p.X) <= 0.16f + (0.1f * (0.35f - p.Y))) || Vector2.Distance(p, new Vector2(0f, 0.72f)) <= 0.22f,
        _ => MathF.Abs(p.X) + MathF.Abs(p.Y) <= 0.8f,
    };

    /// <summary>A triangle with its tip towards <paramref name="towards"/>.</summary>
    private static bool Arrow(Vector2 p, Vector2 towards)
    {
        var along = Vector2.Dot(p, towards);
        var across = MathF.Abs((p.X * towards.Y) - (p.Y * towards.X));
        return along is >= -0.6f and <= 0.9f && across <= 0.8f * (0.9f - along) / 1.5f;
    }
}
