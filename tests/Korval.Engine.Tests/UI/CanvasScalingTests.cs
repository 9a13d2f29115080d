/*
 * Checks that a layout written for a 1280 × 720 reference is scaled to other window sizes while
 * its elements stay tied to their anchors. Each test sets the window size on the host's input,
 * builds rectangles under a canvas, runs one frame to lay them out and then compares the resulting
 * screen rectangles in pixels.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.UI;

namespace Korval.Engine.Tests.UI;

public sealed class CanvasScalingTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720: 1, 1.5, 0.5625 and 1 for these
    /// rows. In the 720 × 1280 window the corner box is 200 × 0.5625 = 112.5 wide and starts at 720
    /// - 11.25 - 112.5 = 596.25. The 2560 × 720 window keeps scale 1 and only gains room between
    /// the anchors.
    /// </summary>
    public static TheoryData<int, int, float[], float[], float[], float> Windows => new()
    {
        { 1280, 720, [1060, 20, 200, 80], [20, 660, 1240, 50], [590, 310, 100, 100], 20 },
        { 1920, 1080, [1590, 30, 300, 120], [30, 990, 1860, 75], [885, 465, 150, 150], 30 },
        { 720, 1280, [596.25f, 11.25f, 112.5f, 45], [11.25f, 1246.25f, 697.5f, 28.125f], [331.875f, 611.875f, 56.25f, 56.25f], 11.25f },
        { 2560, 720, [2340, 20, 200, 80], [20, 660, 2520, 50], [1230, 310, 100, 100], 20 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_reference_layout_keeps_its_anchors_on_any_window(int width, int height, float[] corner, float[] bar, float[] centre, float fontSize)
    {
        using var host = new HeadlessHost();
        host.Input.ScreenWidth = width;
        host.Input.ScreenHeight = height;
        var (cornerRect, barRect, centreRect) = host.LoadScene(() =>
        {
            var canvas = new SceneObject("canvas");
            canvas.AddComponent<Canvas>();
            UiRect cornerRect = new SceneObject("pause", canvas).AddComponent<UiRect>();
            cornerRect.Pin(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-20, 20), new Vector2(200, 80));
            UiRect barRect = new SceneObject("health", canvas).AddComponent<UiRect>();
            // The anchors span the full bottom edge, so the size's x is added to the parent's
            // width: 1280 - 40 = 1240, which leaves 20 on each side. The pivot on the bottom edge
            // and the offset of -10 put the bar's lower edge at 710 and its top at 660.
            barRect.AnchorMin = new Vector2(0, 1);
            barRect.AnchorMax = new Vector2(1, 1);
            barRect.Pivot = new Vector2(0.5f, 1);
            barRect.Position = new Vector2(0, -10);
            barRect.Size = new Vector2(-40, 50);
            UiRect centreRect = new SceneObject("title", canvas).AddComponent<UiRect>();
            centreRect.Pin(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
            var title = centreRect.SceneObject.AddComponent<Text>();
            title.Content = "Korval";
            title.FontSize = 20;
            return (cornerRect, barRect, centreRect);
        });

        host.Step();

        Assert.Equal(ToRect(corner), cornerRect.ScreenRect);
        Assert.Equal(ToRect(bar), barRect.ScreenRect);
        Assert.Equal(ToRect(centre), centreRect.ScreenRect);
        // The font size of 20 scales by the same factor as the rectangles, for example to 11.25 in
        // the narrow window.
        Assert.Equal(fontSize, Assert.Single(UiFixture.Commands(UiDrawKind.Text)).FontSize);
    }

    /// <summary>
    /// The insets are given as left, top, right, bottom in reference units. At scale 1.5 they
    /// become 15, 30, 45 and 60, so the width loses 15 + 45 = 60 and the height 30 + 60 = 90.
    /// </summary>
    [Fact]
    public void Stretching_keeps_the_insets_from_the_parent_edges()
    {
        using var host = new HeadlessHost();
        host.Input.ScreenWidth = 1920;
        host.Input.ScreenHeight = 1080;
        UiRect panel = host.LoadScene(() =>
        {
            var canvas = new SceneObject("canvas");
            canvas.AddComponent<Canvas>();
            UiRect panel = new SceneObject("panel", canvas).AddComponent<UiRect>();
            panel.Stretch(10, 20, 30, 40);
            return panel;
        });

        host.Step();

        Assert.Equal(new Rect(15, 30, 1920 - 60, 1080 - 90), panel.ScreenRect);
    }

    private static Rect ToRect(float[] r) => new(r[0], r[1], r[2], r[3]);
}
