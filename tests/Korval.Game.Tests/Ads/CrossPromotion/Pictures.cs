namespace Korval.Game.Tests.Ads.CrossPromotion;

/// <summary>Uncompressed 24-bit BMP files, small enough to write by hand.</summary>
internal static class Pictures
{
    /// <summary>A grey picture of <paramref name="width"/> × <paramref name="height"/>; the width tells test pictures apart.</summary>
    public static byte[] Bmp(int width, int height = 1) => Bmp(width, height, withPixels: true);

    /// <summary>A header claiming <paramref name="width"/> × <paramref name="height"/> with no pixels behind it.</summary>
    public static byte[] HeaderOnly(int width, int height) => Bmp(width, height, withPixels: false);

    private static byte[] Bmp(int width, int height, bool withPixels)
    {
        var row = (width * 3 + 3) & ~3;
        var pixels = withPixels ? row * height : 0;
        var file = new byte[54 + pixels];
        file[0] = (byte)'B';
        file[1] = (byte)'M';
        BitConverter.TryWriteBytes(file.AsSpan(2), 54 + row * height);
        BitConverter.TryWriteBytes(file.AsSpan(10), 54);
        BitConverter.TryWriteBytes(file.AsSpan(14), 40);
        BitConverter.TryWriteBytes(file.AsSpan(18), width);
        BitConverter.TryWriteBytes(file.AsSpan(22), height);
        BitConverter.TryWriteBytes(file.AsSpan(26), (short)1);
        BitConverter.TryWriteBytes(file.AsSpan(28), (short)24);
        BitConverter.TryWriteBytes(file.AsSpan(34), row * height);
        file.AsSpan(54).Fill(0x80);
        return file;
    }
}
