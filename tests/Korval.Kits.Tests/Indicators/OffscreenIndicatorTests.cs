/*
 * Checks the markers that OffscreenIndicator draws for its targets: on the screen's edge for those
 * out of view, above the target for those in view. The Scene helper places a camera, the indicator
 * and the targets but runs no frame, so a test registers targets first and then steps the host to
 * have them drawn. Markers reads the image commands from the UI draw list, and the assertions
 * compare their rectangles and colours with positions worked out for a 1280×720 screen. PointsAt
 * inspects the texture itself to tell which way an arrow faces.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Kits.Indicators;

namespace Korval.Kits.Tests.Indicators;

public sealed class OffscreenIndicatorTests
{
    private const float Half = 14f; // half the default marker size; the screen is 1280×720 at scale 1

    // The camera stands at the origin looking along +Z with a 60° vertical view.
    public static TheoryData<Vector3, float, float> OffScreen => new()
    {
        { new Vector3(40f, 0f, 10f), 1280f - Half, 360f },
        { new Vector3(-40f, 0f, 10f), Half, 360f },
        { new Vector3(0f, 30f, 10f), 640f, Half },
        { new Vector3(0f, -30f, 10f), 640f, 720f - Half },
        { new Vector3(5f, 0f, -20f), 1280f - Half, 360f },
        { new Vector3(-5f, 0f, -20f), Half, 360f },
    };

    /// <summary>
    /// At depth 10 the view reaches about 10.3 m sideways and 5.8 m up or down, so offsets of 40
    /// and 30 lie well outside. Screen Y grows downwards, which puts a target above the view at Y =
    /// 14. In the last two rows the target is behind the camera, where a plain perspective division
    /// would mirror its side; the marker must still appear on the side the target is really on.
    /// </summary>
    [Theory, MemberData(nameof(OffScreen))]
    public void An_off_screen_target_is_marked_on_the_edge_it_lies_beyond(Vector3 at, float x, float y)
    {
        using var host = new HeadlessHost();
        var (indicator, targets) = Scene(host, at);

        indicator.AddIndicator(targets[0], 0);
        host.Step();

        var marker = Assert.Single(Markers(host));
        // Rect.X is the marker's left edge, so adding Half gives its centre: 1266 for the right
        // edge.
        Assert.Equal(x, marker.Rect.X + Half, 0.01f);
        Assert.Equal(y, marker.Rect.Y + Half, 0.01f);
        Assert.Equal(OffscreenIndicator.ColorFor(0), marker.Color);
        // The arrow should point away from the screen's centre, (640, 360), towards the marker's
        // own place.
        Assert.True(PointsAt(marker, new Vector2(x, y) - new Vector2(640f, 360f)), "the arrow does not point at its edge");
    }

    [Fact]
    public void A_target_in_view_gets_a_marker_above_it_in_its_kinds_colour()
    {
        using var host = new HeadlessHost();
        var (indicator, targets) = Scene(host, new Vector3(2f, 0f, 10f));
        var camera = Camera.Current!;

        indicator.AddIndicator(targets[0], 1);
        host.Step();

        var marker = Assert.Single(Markers(host));
        // The expected place comes from the camera's own projection. The target is level with the
        // eye, so it lands at about (765, 360), and the marker must share its X and be centred
        // more than 20 pixels higher.
        Assert.True(camera.WorldToScreen(targets[0].Position, 1280, 720, out var target));
        Assert.Equal(target.X, marker.Rect.X + (marker.Rect.Width / 2f), 0.01f);
        Assert.True(marker.Rect.Y + (marker.Rect.Height / 2f) < target.Y - 20f, $"marker at {marker.Rect}, target at {target}");
        Assert.Equal(OffscreenIndicator.ColorFor(1), marker.Color);
    }

    // Soldiers stand with their feet at their position and the top of the head 1.9 m above; the
    // eye is 1.6 m up. However far, the marker's bottom stays clear above the head, and it shrinks.
    [Fact]
    public void A_target_in_view_has_its_marker_clear_above_its_top_shrinking_with_distance()
    {
        float[] distances = [8f, 20f, 45f, 80f];
        using var host = new HeadlessHost();
        // Sideways offset grows with distance, so the targets share one screen column and differ
        // only in height and size. Y = -1.6 puts their feet on the ground below the eye.
        var (indicator, targets) = Scene(host, [.. distances.Select(d => new Vector3(d * 0.1f, -1.6f, d))]);
        foreach (var target in targets) indicator.AddIndicator(target, 0);
        host.Step();

        // Sorting by height pairs marker i with distance i, as long as nearer targets have larger
        // markers; the position checks below would fail on a wrong pairing.
        var markers = Markers(host).OrderByDescending(m => m.Rect.Height).ToArray();
        Assert.Equal(distances.Length, markers.Length);
        for (var i = 0; i < markers.Length; i++)
        {
            Assert.True(Camera.Current!.WorldToScreen(targets[i].Position + new Vector3(0f, indicator.TargetHeight, 0f), 1280, 720, out var top));
            var marker = markers[i].Rect;
            Assert.Equal(top.X, marker.X + (marker.Width / 2f), 0.01f);
            Assert.Equal(top.Y - indicator.Clearance, marker.Y + marker.Height, 0.01f);
            // The sort alone would let equal heights through, so a strict decrease is checked
            // separately.
            if (i > 0) Assert.True(marker.Height < markers[i - 1].Rect.Height, $"{distances[i]} m: {marker.Height} px, not below {markers[i - 1].Rect.Height}");
        }
        // The nearest target, at 8 m, still gets the full size, while the one at 80 m is close to
        // the lower limit without going under it.
        Assert.Equal(indicator.MarkerSize, markers[0].Rect.Height, 0.01f);
        Assert.InRange(markers[^1].Rect.Height, indicator.MinMarkerSize, 12f);
    }

    [Fact]
    public void Through_a_scope_a_target_outside_its_circle_is_marked_on_the_edge_and_one_inside_above_it()
    {
        using var host = new HeadlessHost();
        // With a focal length of about 623.5 pixels, 12 m aside at 30 m is some 249 pixels from
        // the centre: on the screen, yet outside the 200-pixel circle. Half a metre aside is about
        // 10 pixels, well inside.
        var (indicator, targets) = Scene(host, new Vector3(12f, 0f, 30f), new Vector3(0.5f, 0f, 30f));
        indicator.AddIndicator(targets[0], 0);
        indicator.AddIndicator(targets[1], 0);

        indicator.ViewRadius = 200f;
        host.Step();

        var markers = Markers(host).OrderByDescending(m => m.Rect.X).ToArray();
        // The marker goes to the edge of the screen, not to the rim of the scope's circle.
        Assert.Equal(1280f, markers[0].Rect.X + markers[0].Rect.Width, 0.01f);
        Assert.True(markers[1].Rect.Y + markers[1].Rect.Height < 360f, $"{markers[1].Rect}");
    }

    [Fact]
    public void A_flagged_target_shows_its_mark_in_the_flag_colour_for_the_time_given()
    {
        using var host = new HeadlessHost();
        // One target in view and one beyond the edge, so the flag is tried on both kinds of
        // marker.
        var (indicator, targets) = Scene(host, new Vector3(2f, 0f, 30f), new Vector3(40f, 0f, 10f));
        indicator.AddIndicator(targets[0], 0);
        indicator.AddIndicator(targets[1], 0);
        host.Step();
        var before = Markers(host).Select(m => m.Color).ToArray();

        indicator.Flag(targets[0], 1f);
        indicator.Flag(targets[1], 1f);
        host.Step();
        var flagged = Markers(host);
        // Just over the second given to Flag, so both flags have run out when Markers is read
        // again below.
        host.Advance(1.05);

        Assert.All(before, c => Assert.Equal(OffscreenIndicator.ColorFor(0), c));
        Assert.All(flagged, m => Assert.Equal(OffscreenIndicator.FlagColor, m.Color));
        // The edge arrow keeps its size; the mark in view is larger than the diamond.
        Assert.True(flagged.Min(m => m.Rect.Height) > Markers(host).Min(m => m.Rect.Height));
        Assert.All(Markers(host), m => Assert.Equal(OffscreenIndicator.ColorFor(0), m.Color));
        Assert.False(indicator.IsFlagged(targets[0]));
    }

    [Fact]
    public void A_target_destroyed_without_removal_loses_its_marker()
    {
        using var host = new HeadlessHost();
        var (indicator, targets) = Scene(host, new Vector3(40f, 0f, 10f), new Vector3(-40f, 0f, 10f));
        indicator.AddIndicator(targets[0], 0);
        indicator.AddIndicator(targets[1], 1);
        host.Step();

        SceneObject.Destroy(targets[0].SceneObject);
        // RemoveIndicator is not called, so the indicator has to notice by itself that the target
        // is gone.
        host.Step(2);

        Assert.False(indicator.HasIndicator(targets[0]));
        Assert.Equal(1, indicator.Count);
        // The two targets have different kinds, so the colour shows that the right marker
        // survived.
        Assert.Equal(OffscreenIndicator.ColorFor(1), Assert.Single(Markers(host)).Color);
    }

    [Fact]
    public void A_removed_target_is_no_longer_marked_and_a_second_add_only_changes_its_kind()
    {
        using var host = new HeadlessHost();
        var (indicator, targets) = Scene(host, new Vector3(40f, 0f, 10f), new Vector3(-40f, 0f, 10f));
        indicator.AddIndicator(targets[0], 0);
        indicator.AddIndicator(targets[1], 0);
        // Adding a known target again replaces its kind. A second entry would draw a second marker
        // and fail the Assert.Single below.
        indicator.AddIndicator(targets[1], 1);

        indicator.RemoveIndicator(targets[0]);
        // Removing a target that is no longer registered must do nothing.
        indicator.RemoveIndicator(targets[0]);
        host.Step();

        var marker = Assert.Single(Markers(host));
        Assert.Equal(Half, marker.Rect.X + Half, 0.01f);
        Assert.Equal(OffscreenIndicator.ColorFor(1), marker.Color);
    }

    [Fact]
    public void A_target_added_while_the_scene_is_built_is_marked()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() =>
        {
            new SceneObject("eye").AddComponent<Camera>();
            var target = new SceneObject("target").Transform;
            target.Position = new Vector3(40f, 0f, 10f);
            // The target is added straight after AddComponent, before the component has lived
            // through a frame, and must not be lost when it starts.
            new SceneObject("indicators").AddComponent<OffscreenIndicator>().AddIndicator(target, 0);
        });

        host.Step();

        Assert.Equal(1280f - Half, Assert.Single(Markers(host)).Rect.X + Half, 0.01f);
    }

    [Fact]
    public void The_scenes_manager_is_found_while_it_lives()
    {
        using var host = new HeadlessHost();
        var (indicator, _) = Scene(host);
        // Read before the next load, because replacing the scene ends this indicator and Instance
        // must then be null.
        var found = OffscreenIndicator.Instance;

        host.LoadScene(() => { });

        Assert.Same(indicator, found);
        Assert.Null(OffscreenIndicator.Instance);
    }

    private static (OffscreenIndicator Indicator, Transform[] Targets) Scene(HeadlessHost host, params Vector3[] targets)
    {
        // Filled inside the scene builder but created outside it, so the caller gets the
        // transforms in the order of its positions.
        var placed = new Transform[targets.Length];
        OffscreenIndicator indicator = host.LoadScene(() =>
        {
            new SceneObject("eye").AddComponent<Camera>();
            OffscreenIndicator indicator = new SceneObject("indicators").AddComponent<OffscreenIndicator>();
            for (var i = 0; i < targets.Length; i++)
            {
                placed[i] = new SceneObject($"target {i}").Transform;
                placed[i].Position = targets[i];
            }
            return indicator;
        });
        return (indicator, placed);
    }

    /// <summary>Whether the marker's picture narrows towards <paramref name="outwards"/>, as an arrow's tip does.</summary>
    private static bool PointsAt(UiDrawCommand marker, Vector2 outwards)
    {
        var texture = marker.Texture!;
        // Uv is a fraction of the whole texture, so it is scaled to pixels to find the marker's
        // own cell within it.
        int x0 = (int)(marker.Uv.X * texture.Width), y0 = (int)(marker.Uv.Y * texture.Height);
        int w = (int)(marker.Uv.Width * texture.Width), h = (int)(marker.Uv.Height * texture.Height);
        int ahead = 0, behind = 0;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Four bytes per pixel with alpha last; fully transparent pixels are not part of
                // the shape.
                if (texture.Pixels[((y0 + y) * texture.Width + x0 + x) * 4 + 3] == 0) continue;
                // Measured from the cell's centre to the pixel's centre: in a cell 4 wide, x runs
                // -1.5, -0.5, 0.5, 1.5. Only the sign of the product counts, so outwards need not
                // be normalised.
                var along = Vector2.Dot(new Vector2(x - w / 2f + 0.5f, y - h / 2f + 0.5f), outwards);
                if (along > 0f) ahead++; else behind++;
            }
        // A tip covers fewer pixels than the base behind it. A symmetric shape has as many ahead
        // as behind and fails, as does an empty cell.
        return ahead > 0 && ahead < behind;
    }

    /// <summary>
    /// Takes in all image commands, so it relies on the indicator being the only thing in the scene
    /// that draws images. The result is a new array, which lets a test keep one frame's markers
    /// while it steps on to the next.
    /// </summary>
    private static UiDrawCommand[] Markers(HeadlessHost host) =>
        [.. host.Runtime.GetSystem<UiSystem>().DrawList.Commands.ToArray().Where(c => c.Kind == UiDrawKind.Image)];
}
