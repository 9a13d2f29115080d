using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Kits.TouchControls;

/// <summary>
/// The round white pictures the controls are drawn with when the scene gives them none, made
/// once in one small texture; an image's colour tints them.
/// </summary>
internal static class ControlSprites
{
    private const int Cell = 64;

    private static readonly Texture _texture = Build();

    /// <summary>A filled disc with a soft edge: knobs and buttons.</summary>
    public static Sprite Disc { get; } = new(_texture, new Rect(0, 0, Cell, Cell));

    /// <summary>A see-through disc inside a solid rim: a joystick's base.</summary>
    public static Sprite Ring { get; } = new(_texture, new Rect(Cell, 0, Cell, Cell));

    private static Texture Build()
    {
        var pixels = new byte[Cell * 2 * Cell * 4];
        for (var y = 0; y < Cell; y++)
            for (var x = 0; x < Cell; x++)
            {
                var dx = x + 0.5f - Cell / 2f;
                var dy = y + 0.5f - Cell / 2f;
                var r = MathF.Sqrt(dx * dx + dy * dy) / (Cell / 2f);
                // One pixel of fall-off at the outer edge keeps the circles from looking jagged.
                var edge = Math.Clamp((1f - r) * Cell / 2f, 0f, 1f);
                Put(pixels, x, y, edge);
                Put(pixels, Cell + x, y, edge * (r > 0.88f ? 1f : 0.45f));
            }
        return new Texture("control discs", Cell * 2, Cell, pixels);
    }

    private static void Put(byte[] pixels, int x, int y, float alpha)
    {
        var at = (y * Cell * 2 + x) * 4;
        pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
        pixels[at + 3] = (byte)(alpha * 255f);
    }
}
