using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// A small RGBA picture (rows from the top, four bytes a pixel) with just enough drawing to
/// make flat silhouettes: filled rectangles and polygons. A pixel is covered when its centre is
/// inside the shape, and drawing replaces what was there.
/// </summary>
public sealed class IconImage
{
    public IconImage(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentException($"an icon needs a positive size, not {width}x{height}");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top-left pixel.</summary>
    public byte[] Pixels { get; }

    /// <summary>The colour of pixel (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Color PixelAt(int x, int y)
    {
        var k = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[k], Pixels[k + 1], Pixels[k + 2], Pixels[k + 3]);
    }

    /// <summary>Fills the rectangle from corner (<paramref name="x0"/>, <paramref name="y0"/>) to (<paramref name="x1"/>, <paramref name="y1"/>) in pixel units.</summary>
    public void FillRectangle(float x0, float y0, float x1, float y1, Color color) =>
        FillPolygon([new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)], color);

    /// <summary>Fills a simple polygon (either way round, convex or not) by the even-odd rule.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        Span<byte> rgba = [Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A)];
        var crossings = new List<float>(points.Length);
        for (var y = 0; y < Height; y++)
        {
            var centre = y + 0.5f;
            crossings.Clear();
            for (var i = 0; i < points.Length; i++)
            {
                Vector2 a = points[i], b = points[(i + 1) % points.Length];
                if ((a.Y <= centre) != (b.Y <= centre))
                    crossings.Add(a.X + (centre - a.Y) / (b.Y - a.Y) * (b.X - a.X));
            }
            crossings.Sort();
            for (var k = 0; k + 1 < crossings.Count; k += 2)
                FillRow(y, crossings[k], crossings[k + 1], rgba);
        }
    }

    // Pixels whose centres lie in [from, to).
    private void FillRow(int y, float from, float to, ReadOnlySpan<byte> rgba)
    {
        var first = Math.Max(0, (int)MathF.Ceiling(from - 0.5f));
        var last = Math.Min(Width - 1, (int)MathF.Ceiling(to - 0.5f) - 1);
        for (var x = first; x <= last; x++)
            rgba.CopyTo(Pixels.AsSpan((y * Width + x) * 4, 4));
    }

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
