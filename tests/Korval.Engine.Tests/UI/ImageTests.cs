/*
 * Checks the rectangle and texture coordinates an image is drawn with, given its fill, its
 * proportions and whether it has a sprite. The drawing tests place one image on a canvas, run a
 * frame and inspect the single command it produced: an Image command with a sprite, a Rect command
 * without. Sprite bounds are checked on construction alone, with no host.
 */
using Korval.Engine.Hosting;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using static Korval.Engine.Tests.UI.UiFixture;

namespace Korval.Engine.Tests.UI;

public sealed class ImageTests
{
    // The sprite is the right half of the top half of a 40 × 20 texture (2 : 1), drawn in a 200 × 50 box at (100, 100).
    public static TheoryData<FillMethod, float, bool, float[], float[]> Fills => new()
    {
        { FillMethod.None, 0.3f, false, [100, 100, 200, 50], [0.5f, 0, 0.5f, 0.5f] },
        { FillMethod.Horizontal, 0.25f, false, [100, 100, 50, 50], [0.5f, 0, 0.125f, 0.5f] },
        { FillMethod.None, 1f, true, [150, 100, 100, 50], [0.5f, 0, 0.5f, 0.5f] },
        { FillMethod.Horizontal, 0.5f, true, [150, 100, 50, 50], [0.5f, 0, 0.25f, 0.5f] },
    };

    /// <summary>
    /// A fill cuts rectangle and texture coordinates together, so the picture is cropped and not
    /// squeezed: 0.25 turns a width of 200 into 50 and a texture width of 0.5 into 0.125. Keeping 2
    /// : 1 in the 200 × 50 box gives 100 × 50 centred at x = 150, and the fill then cuts that
    /// fitted rectangle from its left. With FillMethod.None the amount of 0.3 is ignored.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fills))]
    public void A_sprite_is_cut_by_its_fill_and_may_keep_its_proportions(FillMethod method, float fill, bool preserveAspect, float[] rect, float[] uv)
    {
        using var host = new HeadlessHost();
        // Four bytes for each pixel.
        var texture = new Texture("atlas", 40, 20, new byte[40 * 20 * 4]);
        host.LoadScene(() =>
        {
            var image = Add<Image>(Canvas(), "icon", 100, 100, 200, 50);
            image.Sprite = new Sprite(texture, new Rect(20, 0, 20, 10));
            image.FillMethod = method;
            image.FillAmount = fill;
            image.PreserveAspect = preserveAspect;
        });

        host.Step();

        var command = Assert.Single(Commands(UiDrawKind.Image));
        Assert.Same(texture, command.Texture);
        Assert.Equal(new Rect(rect[0], rect[1], rect[2], rect[3]), command.Rect);
        Assert.Equal(new Rect(uv[0], uv[1], uv[2], uv[3]), command.Uv);
    }

    [Fact]
    public void Without_a_sprite_a_health_bar_is_a_plain_rectangle_cut_by_its_fill()
    {
        using var host = new HeadlessHost();
        Image bar = host.LoadScene(() =>
        {
            Image bar = Add<Image>(Canvas(), "health", 100, 100, 200, 50);
            bar.Color = new Color(1f, 0f, 0f);
            bar.FillMethod = FillMethod.Horizontal;
            return bar;
        });

        // Set after the scene has loaded, so the next frame must pick up the change: 200 × 0.4 =
        // 80.
        bar.FillAmount = 0.4f;
        host.Step();
        var command = Assert.Single(Commands(UiDrawKind.Rect));

        Assert.Equal(new Rect(100, 100, 80, 50), command.Rect);
        Assert.Equal(new Color(1f, 0f, 0f), command.Color);
    }

    /// <summary>
    /// The rows fail for a negative start, for a right edge at 35 + 10 = 45 beyond the width of 40,
    /// and for a width of zero.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 10, 10)]
    [InlineData(35, 0, 10, 10)]
    [InlineData(0, 0, 0, 10)]
    public void A_sprite_must_lie_inside_its_texture(float x, float y, float w, float h)
    {
        var texture = new Texture("atlas", 40, 20, new byte[40 * 20 * 4]);

        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(texture, new Rect(x, y, w, h)));
    }
}
