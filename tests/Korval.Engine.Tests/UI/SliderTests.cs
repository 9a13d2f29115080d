/*
 * Checks how a Slider turns touches into values, and values into drawing. The scenes come from
 * UiFixture, with a track 400 px wide starting at x = 100, and touches go in through Fingers.
 * Listeners are attached while the scene loads, so the heard list covers everything raised from
 * the first touch on.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.UI;
using static Korval.Engine.Tests.UI.UiFixture;

namespace Korval.Engine.Tests.UI;

public sealed class SliderTests
{
    /// <summary>
    /// The expected value is (x - 100) / 400 × 10, so x = 210 gives 2.75 and x = 390 gives 7.25.
    /// With whole numbers, 7.25 and 7.375 both round to 7; the second one is no change and raises
    /// nothing, which leaves three values.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 2.75f, 7.25f, 7.375f, 10f })]
    [InlineData(true, new[] { 3f, 7f, 10f })]
    public void Dragging_along_the_track_raises_the_value_where_the_touch_is(bool wholeNumbers, float[] expected)
    {
        using var host = new HeadlessHost();
        var heard = new List<float>();
        Slider slider = host.LoadScene(() =>
        {
            Slider slider = Add<Slider>(Canvas(), "sensitivity", 100, 300, 400, 40);
            slider.MaxValue = 10f;
            slider.WholeNumbers = wholeNumbers;
            slider.OnValueChanged.AddListener(heard.Add);
            return slider;
        });
        var fingers = new Fingers(host);

        fingers.Down(210, 320);
        fingers.Move(390, 330);
        // y = 600 is far below the slider, but a drag that began on it still follows x. The next
        // move, to x = 900, is past the end of the track and is held at 10.
        fingers.Move(395, 600);
        fingers.Move(900, 320);
        fingers.Up(900, 320);

        Assert.Equal(expected, heard);
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_touches()
    {
        using var host = new HeadlessHost();
        Slider slider = host.LoadScene(() =>
        {
            Slider slider = Add<Slider>(Canvas(), "sensitivity", 100, 300, 400, 40);
            slider.Interactable = false;
            return slider;
        });

        // This is the middle of the track, so a slider that took the touch would leave 0.
        new Fingers(host).Down(300, 320);

        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void The_fill_and_the_handle_show_the_value_and_setting_it_quietly_tells_no_listener()
    {
        using var host = new HeadlessHost();
        var heard = new List<float>();
        Slider slider = host.LoadScene(() =>
        {
            Slider slider = Add<Slider>(Canvas(), "volume", 100, 300, 400, 40);
            var fill = new SceneObject("fill", slider.SceneObject).AddComponent<UiRect>();
            fill.SceneObject.AddComponent<Image>();
            slider.FillRect = fill;
            var handle = new SceneObject("handle", slider.SceneObject).AddComponent<UiRect>();
            // The pivot is the middle of the handle's width, so its left edge is at 100 + 0.25 ×
            // 400 - 10 = 190.
            handle.Pin(Vector2.Zero, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(20, 40));
            slider.HandleRect = handle;
            slider.OnValueChanged.AddListener(heard.Add);
            return slider;
        });

        slider.SetValueWithoutNotify(0.25f);
        host.Step();

        Assert.Empty(heard);
        // The handle carries no Image, so the fill is the only rectangle drawn.
        Assert.Equal(new Rect(100, 300, 100, 40), Assert.Single(Commands(UiDrawKind.Rect)).Rect);
        Assert.Equal(new Rect(190, 300, 20, 40), slider.HandleRect!.ScreenRect);
    }
}
