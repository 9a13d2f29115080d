using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// The picture behind every menu and loading screen: a dusk sky over three ranges of mountains,
/// darker and sharper toward the viewer, with a low warm glow where the sun went down.
/// </summary>
public static class MenuBackdrop
{
    private static readonly Color _skyTop = Color.FromHex(0x0B1220);
    private static readonly Color _skyLow = Color.FromHex(0x3B3A45);
    private static readonly Color _glow = Color.FromHex(0xC9733A);

    // Far to near: where each ridge sits (fraction of the height), how much it rises, its colour.
    private static readonly (float Base, float Rise, float Detail, Color Color)[] _ranges =
    [
        (0.60f, 0.22f, 4f, Color.FromHex(0x323A4C)),
        (0.72f, 0.16f, 6f, Color.FromHex(0x1D2330)),
        (0.86f, 0.12f, 8f, Color.FromHex(0x0B0E13)),
    ];

    /// <summary>The backdrop as a texture of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static Texture Create(int width = 960, int height = 540)
    {
        var pixels = new byte[width * height * 4];
        Span<float> ridges = stackalloc float[_ranges.Length];
        for (var x = 0; x < width; x++)
        {
            var u = x / (float)width;
            for (var r = 0; r < _ranges.Length; r++)
            {
                var (baseLine, rise, detail, _) = _ranges[r];
                ridges[r] = baseLine - rise * (0.5f + 0.5f * ValueNoise.Fractal(31 + r, u * detail, r * 5.3f, 5));
            }
            for (var y = 0; y < height; y++)
                Write(pixels, (y * width + x) * 4, Shade(u, y / (float)height, ridges));
        }
        return new Texture("menu-backdrop", width, height, pixels);
    }

    // Ridge crests are fractions of the height, like v, which runs down from the top.
    private static Color Shade(float u, float v, ReadOnlySpan<float> ridges)
    {
        for (var r = ridges.Length - 1; r >= 0; r--)
        {
            if (v < ridges[r]) continue;
            // Each range lightens a little toward its crest, as if lit by the last of the sky.
            var depth = Math.Clamp((v - ridges[r]) / 0.25f, 0f, 1f);
            return Color.Lerp(_ranges[r].Color.Scale(1.25f), _ranges[r].Color, depth);
        }
        var sky = Color.Lerp(_skyTop, _skyLow, MathF.Pow(v / 0.7f, 1.4f));
        var dx = (u - 0.7f) * 1.8f;
        var dy = v - 0.62f;
        var glow = MathF.Exp(-(dx * dx + dy * dy) * 9f) * 0.55f;
        return Color.Lerp(sky, _glow, glow);
    }

    private static void Write(byte[] pixels, int at, Color c)
    {
        pixels[at] = Channel(c.R);
        pixels[at + 1] = Channel(c.G);
        pixels[at + 2] = Channel(c.B);
        pixels[at + 3] = 255;
    }

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
