using System.Numerics;
using Korval.Engine;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.UI;
using Korval.Game.Ambience;
using static Korval.Game.Tests.Frames;

namespace Korval.Game.Tests.Ambience;

public sealed class WeatherChangerTests
{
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
        SceneObject[] effects = null!;
        host.LoadScene(() =>
        {
            effects = [new("rain"), new("snow"), new("sand"), new("polar")];
            effects[3].SetActive(fourthOn);
            var changer = new SceneObject("weather").AddComponent<WeatherChanger>();
            (changer.effect1, changer.effect2, changer.effect3, changer.effect4) = (effects[0], effects[1], effects[2], effects[3]);
        });
        host.Step();

        foreach (var label in clicks.Split(',')) Tap(host, Centre(ButtonRect(label)));

        Assert.Equal([rain, snow, sand, fourthOn], effects.Select(e => e.ActiveSelf));
    }

    [Fact]
    public void The_buttons_sit_in_one_row_20_pixels_below_the_top_of_the_layout()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => new SceneObject("weather").AddComponent<WeatherChanger>());

        host.Step();

        var buttons = new[] { "Rain", "Snow", "Sand Storm", "Polar Lights" }.Select(ButtonRect).ToArray();
        Assert.All(buttons, b => Assert.Equal(Gui.Margin + 20f, b.Y, 3));
        for (var i = 1; i < buttons.Length; i++) Assert.Equal(buttons[i - 1].X + buttons[i - 1].Width + Gui.Spacing, buttons[i].X, 3);
    }

    // The GUI button labelled `label` in the latest frame: the box drawn just before its caption.
    private static Rect ButtonRect(string label)
    {
        var commands = Runtime.Require().GetSystem<UiSystem>().DrawList.Commands;
        for (var i = 1; i < commands.Length; i++)
            if (commands[i].Kind == UiDrawKind.Text && commands[i].Characters.SequenceEqual(label) && commands[i - 1].Kind == UiDrawKind.Rect)
                return commands[i - 1].Rect;
        throw new InvalidOperationException($"no button '{label}' was drawn");
    }

    private static Vector2 Centre(Rect r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);
}
