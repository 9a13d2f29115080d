using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Engine.Scenes;
using Korval.Engine.UI;
using Korval.Game;
using Korval.Game.Campaign;
using Korval.Game.Cinematics;
using Korval.Game.Enemies;
using Korval.Kits.AdNetworks;

namespace Korval.Content.Tests.Scenes;

/// <summary>The whole flow on the real build list, as a first-time player goes through it.</summary>
public sealed class CampaignFlowTests
{
    [Fact]
    public void From_the_start_up_screen_through_level_0_and_back_to_level_selection_with_level_1_unlocked_and_paid()
    {
        using var host = new HeadlessHost(GameScenes.Build);
        host.LoadScene("Loading");

        UntilScene(host, "MainMenu", maxSeconds: 20);
        ChooseLevel(host, 0);
        UntilScene(host, "CutScene", maxSeconds: 10);
        PassTheIntro(host);
        UntilScene(host, "KorvalGame", maxSeconds: 20);
        WinTheLevel(host);
        PressContinue(host);
        UntilScene(host, "MainMenu", maxSeconds: 10);
        Assert.True(Until(host, () => GameScenes.Menu.currentMenu == "LevelSelection", maxSeconds: 15), "level selection never opened");

        Assert.Equal(2, host.Prefs.GetInt(SavedKeys.TotalLevels));
        Assert.Equal(1, host.Prefs.GetInt(SavedKeys.SelectedLevel));
        Assert.Equal(15 + LevelZeroReward(), host.Prefs.GetInt(SavedKeys.TotalCash));
        Assert.DoesNotContain(host.Logger.Entries, e => e.Level == LogLevel.Error);
    }

    private static void ChooseLevel(HeadlessHost host, int level)
    {
        GameScenes.Menu.OpenMenu("LevelSelection");
        host.Step();
        GameScenes.Menu.SelectLevel(level);
    }

    // The jump waits for the helicopter to reach the drop point; the parachute opens by itself
    // and level 0's landing offers a panel that goes on to the loading screen.
    private static void PassTheIntro(HeadlessHost host)
    {
        var intro = SceneObject.FindFirst<CutSceneController>()!;
        Assert.True(Until(host, () => intro.jumpButton!.ActiveSelf, maxSeconds: 40), "the jump was never offered");
        intro.jumpNow();
        var landing = SceneObject.Find(RemoveableScript.CanvasName)!.Transform.GetChild(RemoveableScript.LandingPanelIndex).SceneObject;
        Assert.True(Until(host, () => landing.ActiveSelf, maxSeconds: 120), "the jumper never landed");
        landing.GetComponentInChildren<Button>()!.OnClick.Invoke();
    }

    // Every soldier of the level is shot in the head, as the player's rifle would, through his hit zone.
    private static void WinTheLevel(HeadlessHost host)
    {
        Until(host, () => false, maxSeconds: 1);
        foreach (var soldier in SceneObject.FindAll<TerroristAI>())
        {
            var head = soldier.SceneObject.GetComponentsInChildren<Damage>().First(z => z.CompareTag(Damage.HeadTag));
            head.ApplyDamage(35f, Vector3.UnitZ);
        }
        Assert.True(Until(host, () => SceneObject.FindFirst<LevelComplete>()?.Button1?.ActiveSelf == true, maxSeconds: 15), "the complete panel's buttons never showed");
    }

    private static void PressContinue(HeadlessHost host) => SceneObject.FindFirst<GameplayController>()!.OnContinueePressed();

    private static int LevelZeroReward() => Korval.Content.Campaign.CampaignLoader.Load(GameBuild.LevelCount).Missions[0].Levels[0].reward;

    private static void UntilScene(HeadlessHost host, string scene, double maxSeconds) =>
        Assert.True(Until(host, () => SceneLoader.ActiveName == scene, maxSeconds), $"never reached '{scene}' (stuck in '{SceneLoader.ActiveName}')");

    // A player closes each interstitial as soon as its close button appears.
    private static bool Until(HeadlessHost host, Func<bool> condition, double maxSeconds) =>
        host.RunUntil(() =>
        {
            foreach (var ad in SceneObject.FindAll<InterstitialOverlay>())
                if (ad.CanClose && !ad.IsClosed) ad.Close();
            return condition();
        }, maxSeconds);
}
