#pragma warning disable IDE1006
using System.Globalization;

namespace Korval.Game.Campaign;

/// <summary>
/// The level-complete screen. Its pacing runs once per scene, the first time the panel is
/// shown, and ends with the reward sound as the buttons appear. All levels share this one
/// panel, so it shows the reward just credited rather than a fixed amount (nothing for a level
/// only tried).
/// </summary>
public sealed class LevelComplete : LevelEndScreen
{
    public SoundController? soundController;

    protected override void Start()
    {
        CashReward.Content = GameManager.instance!.gamePlayConrtroller!.CreditedReward.ToString(CultureInfo.InvariantCulture);
        BeginPacing();
        soundController = SoundController.instance_;
    }

    protected override void ButtonsShown() => soundController?.RewardSoundPlay();
}
