#pragma warning disable IDE1006
using Korval.Game.Menus;

namespace Korval.Game.Campaign;

/// <summary>
/// The level-complete screen. Its pacing runs once per scene, the first time the panel is
/// shown, and ends with the reward sound as the buttons appear.
/// </summary>
public sealed class LevelComplete : LevelEndScreen
{
    public SoundController? soundController;

    protected override void Start()
    {
        BeginPacing();
        soundController = SoundController.instance_;
    }

    protected override void ButtonsShown() => soundController?.RewardSoundPlay();
}
