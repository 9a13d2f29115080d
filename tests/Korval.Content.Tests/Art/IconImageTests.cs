/*
 * Checks which pixels IconImage fills for rectangles and polygons: a pixel belongs to a shape when
 * its centre lies inside. Tests draw in opaque Ink on a fresh image, then read single pixels or
 * use Covered to list those with any alpha.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Rendering;

namespace Korval.Content.Tests.Art;

public class IconImageTests
{
    private static readonly Color Ink = Color.FromBytes(10, 200, 30, 255);

    [Fact]
    public void A_rectangle_covers_exactly_the_pixels_whose_centres_it_contains()
    {
        var icon = new IconImage(8, 6);
        icon.FillRectangle(2f, 1f, 5f, 3.4f, Ink);

        for (var y = 0; y < 6; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                // Column centres 2.5 to 4.5 lie between 2 and 5. Row centres 1.5 and 2.5 lie
                // between 1 and 3.4, but 3.5 does not, so row 3 stays clear.
                var inside = x is >= 2 and <= 4 && y is >= 1 and <= 2;
                Assert.Equal(inside ? Ink : Color.Clear, icon.PixelAt(x, y));
            }
        }
        // Pixels are stored row by row, four bytes each in red, green, blue, alpha order, so pixel
        // (2, 1) starts at byte 40.
        Assert.Equal<byte>([10, 200, 30, 255], icon.Pixels.AsSpan((1 * 8 + 2) * 4, 4).ToArray());
    }

    // Centres (x + ½, y + ½) fall inside x + y < 7 for the triangle, giving 1 + 2 + ... + 7 pixels.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_triangle_fills_the_same_pixels_whichever_way_round_it_is_given(bool reversed)
    {
        Vector2[] corners = [new(0f, 0f), new(8f, 0f), new(0f, 8f)];
        if (reversed) Array.Reverse(corners);
        var icon = new IconImage(10, 10);
        icon.FillPolygon(corners, Ink);

        Assert.Equal(28, Covered(icon).Count);
        // Centres with x + y = 7 lie exactly on the slanted edge and must stay empty in both
        // directions.
        Assert.All(Covered(icon), p => Assert.True(p.X + p.Y < 7));
    }

    [Fact]
    public void A_notched_polygon_leaves_its_notch_empty()
    {
        var icon = new IconImage(10, 10);
        icon.FillPolygon([new(0f, 0f), new(10f, 0f), new(10f, 10f), new(6f, 10f), new(6f, 4f), new(4f, 4f), new(4f, 10f), new(0f, 10f)], Ink);

        Assert.Equal(Color.Clear, icon.PixelAt(5, 7));
        Assert.Equal(Ink, icon.PixelAt(5, 2));
        Assert.Equal(Ink, icon.PixelAt(2, 8));
        // The notch is 2 pixels wide and 6 high, which takes 12 from the full 100.
        Assert.Equal(100 - 12, Covered(icon).Count);
    }

    [Fact]
    public void Shapes_reaching_past_the_edges_are_clipped()
    {
        var icon = new IconImage(4, 3);
        icon.FillRectangle(-50f, -50f, 50f, 50f, Ink);

        Assert.Equal(12, Covered(icon).Count);
    }

    private static List<(int X, int Y)> Covered(IconImage icon) =>
        [.. Enumerable.Range(0, icon.Width * icon.Height).Where(k => icon.Pixels[k * 4 + 3] > 0).Select(k => (k % icon.Width, k / icon.Width))];
}
