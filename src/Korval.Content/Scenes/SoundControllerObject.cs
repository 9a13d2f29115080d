using Korval.Content.Sound;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Game;

namespace Korval.Content.Scenes;

/// <summary>Places the game's sound controller with its clips and its two outputs.</summary>
public static class SoundControllerObject
{
    /// <summary>
    /// Adds the controller. Put it before anything that looks it up when it wakes: the first copy
    /// registers itself as it wakes, and a later copy (the scene entered again) removes itself.
    /// </summary>
    public static SoundController Add(SoundLibrary sounds)
    {
        var obj = new SceneObject("SoundController");
        var controller = obj.AddComponent<SoundController>();
        controller.audioLoop = obj.AddComponent<AudioSource>();
        controller.audioLoop.Loop = true;
        controller.audioLoop.Volume = 0.55f;
        controller.audioLoop.Bus = AudioBus.Music;
        controller.audioPlayOneShoot = obj.AddComponent<AudioSource>();
        controller.menuMusic = sounds.MenuMusic;
        controller.ingameMusic = sounds.GameMusic;
        controller.btnClickSound = sounds.ButtonClick;
        controller.playButtonClick = sounds.PlayClick;
        controller.rewardSound = sounds.RewardJingle;
        controller.gameOverMusic = sounds.GameOverJingle;
        controller.gameComplete = sounds.LevelCompleteJingle;
        controller.cashCountSound = sounds.CashTick;
        controller.checkPointSound = sounds.Checkpoint;
        return controller;
    }
}
