/*
 * Checks that a touch's owner is settled where it goes down, apart from what lies under it later.
 * A finger crosses the edge of a button covering (100, 100) to (300, 200): IsPointerOverUi follows
 * the finger, while TouchTakenByUi keeps its first answer.
 */
using Korval.Engine.Hosting;
using Korval.Engine.UI;
using static Korval.Engine.Tests.UI.UiFixture;

namespace Korval.Engine.Tests.UI;

public sealed class TouchOwnershipTests
{
    [Fact]
    public void A_touch_that_began_on_a_button_stays_taken_when_it_slides_off()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        host.LoadScene(() => Button(Canvas(), "button", 100, 100, 200, 100, clicks));
        var fingers = new Fingers(host);

        fingers.Down(150, 150);
        var overAtFirst = UiSystem.IsPointerOverUi(0);
        fingers.Move(800, 500);

        Assert.True(overAtFirst);
        Assert.False(UiSystem.IsPointerOverUi(0));
        Assert.True(UiSystem.TouchTakenByUi(0));
    }

    [Fact]
    public void A_touch_that_began_on_gameplay_stays_with_gameplay_over_a_button()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        host.LoadScene(() => Button(Canvas(), "button", 100, 100, 200, 100, clicks));
        var fingers = new Fingers(host);

        fingers.Down(800, 500);
        fingers.Move(150, 150);
        var over = UiSystem.IsPointerOverUi(0);
        var taken = UiSystem.TouchTakenByUi(0);
        fingers.Up(150, 150);

        Assert.True(over);
        Assert.False(taken);
        // The up lands on the button, but a click also needs the down to have been there.
        Assert.Empty(clicks);
    }
}
