using Korval.Engine.Core;
using Korval.Engine.Platform;
using Korval.Engine.Preferences;
using Korval.Engine.Scenes;
using Korval.Game.Ads;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Game.Campaign;

public sealed partial class GameplayController
{
    /// <summary>The scene every level is played in; replay reloads it.</summary>
    public const string GameSceneName = "KorvalGame";

    /// <summary>Where home and continue lead.</summary>
    public const string MainMenuSceneName = "MainMenu";

    /// <summary>Back to the main menu; after a win the menu still opens level selection.</summary>
    public void OnHomePressed() => SceneLoader.Load(MainMenuSceneName);

    /// <summary>Plays the same level again.</summary>
    public void OnReplayPressed() => SceneLoader.Load(GameSceneName);

    /// <summary>
    /// Moves on to the next level and returns to the main menu, which opens level selection. A
    /// tried level (testing mode) leaves the saved selection where it was.
    /// </summary>
    public void OnContinueePressed()
    {
        if (!Testing) CampaignProgress.Continue(Prefs.Store);
        next = true;
        SceneLoader.Load(MainMenuSceneName);
    }

    /// <summary>
    /// Pauses or resumes. A pause stops game time and shows an interstitial and the banner; the
    /// pause panel marks the level paused. Resuming hides the banner, loads the next ads and
    /// hands the level back to play. On the desktop the pointer is freed for the pause panel and
    /// taken back for looking on resume.
    /// </summary>
    public void GamePause()
    {
        Device.Vibrate();
        gamePaused = !gamePaused;
        if (gamePaused)
        {
            _levelPaused.SetActive(true);
            Monotization.ShowAds();
            Monotization.ShowBannerAd();
            Clock.TimeScale = 0f;
            DesktopBindings.ReleasePointer();
            return;
        }
        _levelPaused.SetActive(false);
        Monotization.LoadAds();
        Monotization.HideBannerAd();
        Clock.TimeScale = 1f;
        DesktopBindings.CapturePointer();
        GameManager.instance!.Resume();
    }
}
