using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Scenes;
using Korval.Engine.UI;
using Korval.Game.Menus;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Menus;

public sealed class LoadingScreenTests
{
    public static TheoryData<string, float, string[], int> Screens => new()
    {
        // The start-up screen shows the banner first and leads to the main menu.
        { "Loading", 4f, ["showBanner", "build MainMenu"], 1 },
        // The screen after the intro loads ads while it counts and shows one before the load.
        { "Loading 1", 3f, ["LoadAd", "LoadAd_Rewards", "ShowAdNonFB", "build KorvalGame"], 4 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_screen_counts_three_steps_then_loads_its_scene_with_the_bar_in_its_upper_half(
        string scene, float step, string[] journal, int nextIndex)
    {
        var heard = new List<string>();
        using var host = new HeadlessHost(Placeholders.Build(heard, new Dictionary<string, Action>
        {
            ["Loading"] = () => Screen<loding>(heard),
            ["Loading 1"] = () => Screen<loding1>(heard),
        }));
        host.LoadScene(scene);
        host.Step();
        var started = Clock.Time;
        var text = SceneObject.Find("Percent")!.GetComponent<Text>()!;
        Assert.Equal("0%", text.Content);

        // Steps: each step adds 17 % after its wait, and nothing loads before the third.
        foreach (var (shown, steps) in new[] { ("17%", 1), ("34%", 2), ("51%", 3) })
        {
            host.RunUntil(() => Clock.Time >= started + steps * step - 0.05);
            Assert.DoesNotContain(heard, h => h.StartsWith("build", StringComparison.Ordinal));
            host.RunUntil(() => text.Content == shown);
            Assert.InRange(Clock.Time - started, steps * step - 0.05, steps * step + 0.05);
        }

        // Step: the load reports real progress between 50 % and 100 % until the next scene replaces the screen.
        var shownWhileLoading = new List<int>();
        while (SceneLoader.ActiveName == scene)
        {
            host.Step();
            if (SceneLoader.ActiveName == scene) shownWhileLoading.Add(int.Parse(text.Content.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.NotEmpty(shownWhileLoading);
        Assert.All(shownWhileLoading, p => Assert.InRange(p, 50, 100));
        Assert.Equal(shownWhileLoading.Order(), shownWhileLoading);
        Assert.Equal(nextIndex, SceneLoader.ActiveIndex);
        Assert.Equal(journal, heard);
    }

    private static void Screen<T>(List<string> heard) where T : LoadingScreen, new()
    {
        AdsReceiver.Place("AdsController", heard);
        AdsReceiver.Place("BannerController", heard);
        var screen = new SceneObject("Screen").AddComponent<T>();
        screen.slider = new SceneObject("Bar").AddComponent<Image>();
        screen.slider.FillAmount = 0f;
        screen.progressText = new SceneObject("Percent").AddComponent<Text>();
    }
}
