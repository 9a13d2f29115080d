namespace Korval.Engine.Platform;

/// <summary>Scales an RGBA picture down to fit a box, averaging the source pixels under each new one.</summary>
public static class PictureScaler
{
    /// <summary>
    /// The picture itself when it fits <paramref name="maxWidth"/> × <paramref name="maxHeight"/>;
    /// otherwise the largest copy with the same proportions that does (at least one pixel a side).
    /// </summary>
    public static (int Width, int Height, byte[] Pixels) Fit(int width, int height, byte[] pixels, int maxWidth, int maxHeight)
    {
        if (width <= maxWidth && height <= maxHeight) return (width, height, pixels);
        var scale = Math.Min(maxWidth / (double)width, maxHeight / (double)height);
        var w = Math.Max(1, (int)Math.Round(width * scale));
        var h = Math.Max(1, (int)Math.Round(height * scale));
        var result = new byte[w * h * 4];
        Span<long> sum = stackalloc long[4];
        for (var y = 0; y < h; y++)
        {
            int top = (int)((long)y * height / h), bottom = Math.Max(top + 1, (int)((long)(y + 1) * height / h));
            for (var x = 0; x < w; x++)
            {
                int left = (int)((long)x * width / w), right = Math.Max(left + 1, (int)((long)(x + 1) * width / w));
                sum.Clear();
                for (var sy = top; sy < bottom; sy++)
                {
                    var row = sy * width * 4;
                    for (var sx = left; sx < right; sx++)
                        for (var c = 0; c < 4; c++) sum[c] += pixels[row + sx * 4 + c];
                }
                var count = (bottom - top) * (right - left);
                var at = (y * w + x) * 4;
                for (var c = 0; c < 4; c++) result[at + c] = (byte)((sum[c] + count / 2) / count);
            }
        }
        return (w, h, result);
    }
}
