/*
 * Checks which button a touch clicks, how click events manage their listeners, and how a button's
 * state tints its image. The touch tests load a scene into a headless host, drive it with Fingers,
 * whose calls advance the frames themselves, and then read a list to which a clicked button adds
 * its name. Drawing is checked through the commands left by the latest frame. The listener tests
 * call Invoke directly, so they need no touch and, unless they read the log, no host.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using static Korval.Engine.Tests.UI.UiFixture;

namespace Korval.Engine.Tests.UI;

public sealed class ButtonTests
{
    /// <summary>
    /// The buttons overlap from (150, 120) to (300, 200), so the tap at (200, 150) hits both. The
    /// later sibling is on top and wins, unless it is not interactable, in which case the tap falls
    /// through to the one below instead of being lost.
    /// </summary>
    [Theory]
    [InlineData(true, "upper")]
    [InlineData(false, "lower")]
    public void A_click_goes_to_the_topmost_interactable_button_under_the_touch(bool upperInteractable, string expected)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        host.LoadScene(() =>
        {
            var canvas = Canvas();
            Button(canvas, "lower", 100, 100, 200, 100, clicks);
            Button(canvas, "upper", 150, 120, 200, 100, clicks).Interactable = upperInteractable;
        });

        new Fingers(host).Tap(200, 150);

        Assert.Equal([expected], clicks);
    }

    /// <summary>
    /// The front canvas is created first, so creation order alone would leave it underneath; only
    /// its sort order of 5 lifts it above the other.
    /// </summary>
    [Fact]
    public void A_canvas_of_higher_sort_order_is_on_top_for_touches_and_drawing()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        host.LoadScene(() =>
        {
            var front = Canvas("front", sortOrder: 5);
            var back = Canvas("back");
            Button(front, "front", 100, 100, 200, 100, clicks).SceneObject.AddComponent<Image>().Color = Color.White;
            Button(back, "back", 100, 100, 200, 100, clicks).SceneObject.AddComponent<Image>().Color = Color.Black;
        });

        new Fingers(host).Tap(150, 150);

        Assert.Equal(["front"], clicks);
        // Commands come in painting order, back to front, so the top canvas's white comes last.
        Assert.Equal([Color.Black, Color.White], Commands(UiDrawKind.Rect).Select(c => c.Color));
    }

    /// <summary>
    /// The path holds x, y pairs: the last pair is where the finger lifts and earlier pairs are
    /// moves. Leaving for (900, 600) and coming back to lift at (180, 130) still clicks, while
    /// lifting at (450, 150) clicks neither button, because that is over "b" and the touch went
    /// down on "a".
    /// </summary>
    [Theory]
    [InlineData(new float[] { 160, 170 }, 1)]
    [InlineData(new float[] { 900, 600, 180, 130 }, 1)]
    [InlineData(new float[] { 900, 600 }, 0)]
    [InlineData(new float[] { 450, 150 }, 0)]
    public void A_click_needs_the_touch_to_lift_over_the_button_it_went_down_on(float[] path, int expectedClicks)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        host.LoadScene(() =>
        {
            var canvas = Canvas();
            Button(canvas, "a", 100, 100, 200, 100, clicks);
            Button(canvas, "b", 400, 100, 200, 100, clicks);
        });
        var fingers = new Fingers(host);

        fingers.Down(150, 150);
        // Stops before the last pair, which is kept for the lift; a path of one pair makes no move
        // at all.
        for (var i = 0; i < path.Length - 2; i += 2) fingers.Move(path[i], path[i + 1]);
        // Pressing and dragging alone must not click, even when the finger is back over the
        // button.
        Assert.Empty(clicks);
        fingers.Up(path[^2], path[^1]);

        Assert.Equal(Enumerable.Repeat("a", expectedClicks), clicks);
    }

    [Fact]
    public void Removed_listeners_do_not_fire()
    {
        var heard = new List<string>();
        var click = new UiEvent();
        void First() => heard.Add("first");
        void Second() => heard.Add("second");
        click.AddListener(First);
        click.AddListener(Second);
        // Removal matches by delegate equality, so passing the same local function again finds the
        // listener added above.
        click.RemoveListener(First);
        click.Invoke();
        click.RemoveAllListeners();
        click.AddListener(() => heard.Add("third"));
        click.Invoke();

        Assert.Equal(["second", "third"], heard);
    }

    /// <summary>
    /// Invoke works on the listeners present when it starts. During the first call "old too" still
    /// runs although it has just been removed, and "new" waits for the second call, where it is the
    /// only listener left.
    /// </summary>
    [Fact]
    public void A_listener_that_rebinds_the_click_takes_effect_from_the_next_click()
    {
        var heard = new List<string>();
        var click = new UiEvent();
        click.AddListener(() =>
        {
            heard.Add("old");
            click.RemoveAllListeners();
            click.AddListener(() => heard.Add("new"));
        });
        click.AddListener(() => heard.Add("old too"));

        click.Invoke();
        click.Invoke();

        Assert.Equal(["old", "old too", "new"], heard);
    }

    /// <summary>
    /// The throwing listener is added first, so the 0.5 reaches the second one only if Invoke
    /// catches the exception for each listener separately. The exception goes to the log and does
    /// not reach the caller.
    /// </summary>
    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        using var host = new HeadlessHost();
        var heard = new List<float>();
        var changed = new UiEvent<float>();
        changed.AddListener(_ => throw new InvalidOperationException("bad listener"));
        changed.AddListener(heard.Add);

        changed.Invoke(0.5f);

        Assert.Equal([0.5f], heard);
        Assert.True(host.Logger.Contains(LogLevel.Error, "bad listener"));
    }

    /// <summary>
    /// Clearing and rebinding the copy must leave the original's listener alone. With a shared
    /// event, the first Invoke below would add "copy" instead of "original".
    /// </summary>
    [Fact]
    public void A_copied_button_has_its_own_listeners()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        Button original = host.LoadScene(() => Button(Canvas(), "original", 100, 100, 200, 100, clicks));
        var copy = SceneObject.Instantiate(original, Vector3.Zero, Quaternion.Identity);

        // Makes the result independent of whether Instantiate carried the original's listener over
        // to the copy.
        copy.OnClick.RemoveAllListeners();
        copy.OnClick.AddListener(() => clicks.Add("copy"));
        original.OnClick.Invoke();
        copy.OnClick.Invoke();

        Assert.Equal(["original", "copy"], clicks);
    }

    /// <summary>
    /// The tint multiplies the image's own colour of (1, 0.5, 0.5). Held, a factor of 0.78 gives
    /// red 0.78 and green 0.39 with alpha unchanged; not interactable, the same darkening applies
    /// and alpha is halved as well.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1f, 0.5f, 1f)]
    [InlineData(true, true, 0.78f, 0.39f, 1f)]
    [InlineData(false, false, 0.78f, 0.39f, 0.5f)]
    public void The_button_tints_its_image_by_state(bool interactable, bool held, float red, float green, float alpha)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() =>
        {
            var button = Add<Button>(Canvas(), "b", 100, 100, 200, 100);
            button.Interactable = interactable;
            button.SceneObject.AddComponent<Image>().Color = new Color(1f, 0.5f, 0.5f);
        });

        // Down runs a frame of its own, so only the case without a touch has to step the host to
        // get something drawn.
        if (held) new Fingers(host).Down(150, 150);
        else host.Step();

        var color = Assert.Single(Commands(UiDrawKind.Rect)).Color;
        Assert.Equal(red, color.R, 4);
        Assert.Equal(green, color.G, 4);
        Assert.Equal(alpha, color.A, 4);
    }
}
