using Korval.Engine.Platform;

namespace Korval.Engine.Tests.Platform;

public sealed class PictureScalerTests
{
    [Fact]
    public void A_picture_that_fits_is_kept_as_it_is()
    {
        var pixels = new byte[3 * 2 * 4];

        var (width, height, kept) = PictureScaler.Fit(3, 2, pixels, 3, 5);

        Assert.Equal((3, 2), (width, height));
        Assert.Same(pixels, kept);
    }

    [Theory]
    [InlineData(4, 2, 2, 2, 2, 1)]
    [InlineData(1000, 10, 100, 100, 100, 1)]
    [InlineData(10, 1000, 100, 100, 1, 100)]
    [InlineData(300, 200, 150, 150, 150, 100)]
    public void A_larger_picture_keeps_its_proportions_inside_the_box(int w, int h, int maxW, int maxH, int expectedW, int expectedH)
    {
        var (width, height, pixels) = PictureScaler.Fit(w, h, new byte[w * h * 4], maxW, maxH);

        Assert.Equal((expectedW, expectedH), (width, height));
        Assert.Equal(width * height * 4, pixels.Length);
    }

    [Fact]
    public void Each_new_pixel_is_the_average_of_the_pixels_under_it()
    {
        // Two columns of two: black and white on the left, red on the right, half transparent.
        byte[] pixels =
        [
            0, 0, 0, 255, 0, 0, 0, 255, 255, 0, 0, 128, 255, 0, 0, 128,
            255, 255, 255, 255, 255, 255, 255, 255, 255, 0, 0, 128, 255, 0, 0, 128,
        ];

        var (_, _, scaled) = PictureScaler.Fit(4, 2, pixels, 2, 1);

        Assert.Equal([128, 128, 128, 255, 255, 0, 0, 128], scaled);
    }
}
