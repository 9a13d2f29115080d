/*
 * Checks the weather buttons of WeatherChanger by tapping them by label and reading which effect
 * objects are active, and checks where the buttons are drawn. The buttons come from the immediate
 * GUI, so a frame has to be stepped before they can be tapped or measured.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.UI;
using Korval.Game.Ambience;

namespace Korval.Game.Tests.Ambience;

public sealed class WeatherChangerTests
{
    /// <summary>
    /// Polar Lights turns the first three effects off and leaves the fourth as it was, on or off.
    /// Snow tapped twice stays on, so a button selects its weather and does not toggle it.
    /// </summary>
    [Theory]
    [InlineData("Rain", true, true, false, false)]
    [InlineData("Rain,Polar Lights", true, false, false, false)]
    [InlineData("Rain,Polar Lights", false, false, false, false)]
    [InlineData("Snow,Snow", false, false, true, false)]
    [InlineData("Sand Storm,Rain", true, true, false, false)]
    [InlineData("Snow,Sand Storm", false, false, false, true)]
    public void Each_button_leaves_only_its_own_weather_on_and_never_touches_the_fourth_effect(
        string clicks, bool fourthOn, bool rain, bool snow, bool sand)
    {
        using var host = new HeadlessHost();
        SceneObject[] effects = host.LoadScene(() =>
        {
            SceneObject[] effects = [new("rain"), new("snow"), new("sand"), new("polar")];
            effects[3].SetActive(fourthOn);
            var changer = new SceneObject("weather").AddComponent<WeatherChanger>();
            (changer.effect1, changer.effect2, changer.effect3, changer.effect4) = (effects[0], effects[1], effects[2], effects[3]);
            return effects;
        });
        host.Step();

        foreach (var label in clicks.Split(',')) host.TapGui(label);

        Assert.Equal([rain, snow, sand, fourthOn], effects.Select(e => e.ActiveSelf));
    }

    [Fact]
    public void The_buttons_sit_in_one_row_20_pixels_below_the_top_of_the_layout()
    {
        using var host = new HeadlessHost();
        // The effects are left unset here, since drawing the buttons does not need them.
        host.LoadScene(() => new SceneObject("weather").AddComponent<WeatherChanger>());

        host.Step();

        var buttons = new[] { "Rain", "Snow", "Sand Storm", "Polar Lights" }.Select(Taps.GuiButton).ToArray();
        Assert.All(buttons, b => Assert.Equal(Gui.Margin + 20f, b.Y, 3));
        // Each button must begin where the one before it ends plus the GUI's spacing, so the check
        // holds whatever the widths of the labels are.
        for (var i = 1; i < buttons.Length; i++) Assert.Equal(buttons[i - 1].X + buttons[i - 1].Width + Gui.Spacing, buttons[i].X, 3);
    }
}
