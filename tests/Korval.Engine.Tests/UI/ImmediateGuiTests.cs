/*
 * Checks the immediate-mode GUI: where it places items, when a button reports a click, and how it
 * shares touches with canvas buttons. Most tests use WeatherBar, whose OnGui issues the same label
 * and buttons each time it runs and records each click with its frame number. A touch is pressed
 * and lifted in separate frames, so the GUI has to remember between OnGui calls which button the
 * touch went down on. Layout is read back from the latest frame's draw commands.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Engine.UI;
using static Korval.Engine.Tests.UI.UiFixture;

namespace Korval.Engine.Tests.UI;

public sealed class ImmediateGuiTests
{
    /// <summary>
    /// Items start 8 px in and are 4 px apart. The label ends at 27.2, so the row starts at 31.2;
    /// "Thunderstorm" is 12 × 8.8 + 12 = 117.6 wide, while the shorter captions get the minimum of
    /// 64. "Reset" starts at 62.4 + 4 + 10 = 76.4, where the 10 comes from Gui.Space.
    /// </summary>
    [Fact]
    public void Items_lay_out_down_from_the_top_left_and_a_row_left_to_right_sized_to_its_captions()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => new SceneObject("weather").AddComponent<WeatherBar>());

        host.Step();

        // Captions are 16 px: 8.8 px a letter, 19.2 px a line; buttons add 6 px each side and are at least 64 px wide.
        Rect[] expected =
        [
            new(8, 31.2f, 64, 31.2f), new(76, 31.2f, 117.6f, 31.2f), new(197.6f, 31.2f, 64, 31.2f),
            new(8, 76.4f, 64, 31.2f),
        ];
        var rects = Commands(UiDrawKind.Rect).Select(c => c.Rect).ToArray();
        Assert.Equal(expected.Length, rects.Length);
        for (var i = 0; i < expected.Length; i++) AssertNear(expected[i], rects[i]);
        AssertNear(new Rect(8, 8, 61.6f, 19.2f), Commands(UiDrawKind.Text)[0].Rect);
    }

    /// <summary>
    /// The anchored layout starts right at (300, 200) without the 8 px margin, so the first button
    /// is at 200 + 19.2 + 4 = 223.2.
    /// </summary>
    [Fact]
    public void An_anchor_starts_the_layout_at_its_rectangle_while_enabled_and_the_corner_again_after()
    {
        using var host = new HeadlessHost();
        GuiAnchor anchor = host.LoadScene(() =>
        {
            GuiAnchor anchor = Add<GuiAnchor>(Canvas(), "row", 300, 200, 400, 60);
            new SceneObject("weather").AddComponent<WeatherBar>();
            return anchor;
        });
        host.Step(2);
        // Must be read before the next step, after which Commands returns the new frame's drawing.
        var anchored = Commands(UiDrawKind.Rect)[0].Rect;

        anchor.Enabled = false;
        host.Step();

        AssertNear(new Rect(300, 223.2f, 64, 31.2f), anchored);
        AssertNear(new Rect(8, 31.2f, 64, 31.2f), Commands(UiDrawKind.Rect)[0].Rect);
    }

    /// <summary>
    /// The canvas button covers the whole screen, and (130, 45) is where "Thunderstorm" was drawn
    /// before the hold. Canvas input goes on while the clock is held, so the touch passes to the
    /// button beneath. The clock is released only after the lift, so the entire touch falls within
    /// the hold.
    /// </summary>
    [Fact]
    public void While_the_clock_is_held_the_gui_draws_nothing_and_takes_no_touch()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        host.LoadScene(() =>
        {
            Button(Canvas(), "cover", 0, 0, 1280, 720, clicks);
            new SceneObject("weather").AddComponent<WeatherBar>();
        });
        host.Step();
        Clock.Hold();
        host.Step();
        var held = Commands(UiDrawKind.Text).Length;
        var fingers = new Fingers(host);
        fingers.Down(130, 45);
        host.Step();
        fingers.Up(130, 45);
        Clock.Release();
        host.Step();

        Assert.Equal(0, held);
        Assert.Equal(["cover"], clicks);
        Assert.NotEmpty(Commands(UiDrawKind.Text));
    }

    /// <summary>
    /// The touch goes down on "Thunderstorm", which spans x 76 to 193.6. Lifting at 230 is over
    /// "Fog" and lifting at y 400 is over nothing, so neither reports a click.
    /// </summary>
    [Theory]
    [InlineData(130, 45, "Thunderstorm")]
    [InlineData(230, 45, null)]
    [InlineData(130, 400, null)]
    public void A_button_reports_a_click_in_the_frame_the_touch_lifts_over_the_button_it_went_down_on(float upX, float upY, string? expected)
    {
        using var host = new HeadlessHost();
        WeatherBar bar = host.LoadScene(() => new SceneObject("weather").AddComponent<WeatherBar>());
        host.Step();
        var fingers = new Fingers(host);

        fingers.Down(130, 45);
        host.Step();
        Assert.Empty(bar.Clicks);
        fingers.Up(upX, upY);

        // Up has run its frame and nothing has stepped since, so the current frame count is the
        // frame of the lift; a click reported a frame late would fail here.
        Assert.Equal(expected is null ? [] : [(expected, Clock.FrameCount)], bar.Clicks);
    }

    [Fact]
    public void A_gui_button_lies_over_the_canvases_and_takes_the_touch_from_them()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        WeatherBar bar = host.LoadScene(() =>
        {
            Button(Canvas(), "canvas button", 0, 0, 1280, 720, clicks);
            WeatherBar bar = new SceneObject("weather").AddComponent<WeatherBar>();
            return bar;
        });
        host.Step();
        var fingers = new Fingers(host);

        fingers.Tap(40, 45);
        // Read before the second tap, which uses touch id 0 again.
        var takenByGui = UiSystem.TouchTakenByUi(0);
        fingers.Tap(640, 500);

        // The second tap ran two frames, one down and one up, so the click on "Clear" lies two
        // frames back.
        Assert.Equal([("Clear", Clock.FrameCount - 2)], bar.Clicks);
        Assert.True(takenByGui);
        Assert.Equal(["canvas button"], clicks);
    }

    /// <summary>
    /// The unmatched call ends up as an error in the log, and the host's step still returns
    /// normally.
    /// </summary>
    [Fact]
    public void Closing_a_row_that_was_never_opened_is_reported()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => new SceneObject("broken").AddComponent<Unbalanced>());

        host.Step();

        Assert.True(host.Logger.Contains(LogLevel.Error, "EndHorizontal without a matching BeginHorizontal"));
    }

    /// <summary>
    /// Compares to three decimals, because sums of values such as 8.8 and 19.2 are not exact in
    /// floating point.
    /// </summary>
    private static void AssertNear(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    private sealed class WeatherBar : Behaviour
    {
        private static readonly string[] _kinds = ["Clear", "Thunderstorm", "Fog"];

        public List<(string Kind, long Frame)> Clicks { get; } = [];

        protected internal override void OnGui()
        {
            Gui.Label("Weather");
            Gui.BeginHorizontal();
            // Button both draws the item and returns whether it was clicked, so the call has to be
            // made for each kind in every pass, clicked or not.
            foreach (var kind in _kinds)
                if (Gui.Button(kind)) Clicks.Add((kind, Clock.FrameCount));
            Gui.EndHorizontal();
            Gui.Space(10);
            if (Gui.Button("Reset")) Clicks.Add(("Reset", Clock.FrameCount));
        }
    }

    private sealed class Unbalanced : Behaviour
    {
        protected internal override void OnGui() => Gui.EndHorizontal();
    }
}
