#pragma warning disable IDE1006
using System.Globalization;
using Korval.Game.Ads;

namespace Korval.Game.Campaign;

/// <summary>
/// The level-complete screen shown when a level ends after a scripted scene (the filmed last
/// shot of a sniper level). It paces itself like the usual complete screen, once per scene, but
/// asks only for an interstitial: the film has already kept the player from the game for long
/// enough, and no banner comes with it.
/// </summary>
public sealed class LevelCompleteCutScene : LevelEndScreen
{
    public SoundController? soundController;

    /// <summary>The interstitial alone, two seconds in; the buttons two seconds after.</summary>
    public override void Delayads()
    {
        Monotization.ShowAds();
        Invoke(nameof(Delaybuttons), Pause);
    }

    protected override void Start()
    {
        CashReward.Content = GameManager.instance!.gamePlayConrtroller!.CreditedReward.ToString(CultureInfo.InvariantCulture);
        BeginPacing();
        soundController = SoundController.instance_;
    }

    protected override void ButtonsShown() => soundController?.RewardSoundPlay();
}
