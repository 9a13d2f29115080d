/*
 * Builds one scene object that carries a SoundController, its two audio sources and a separately
 * named tone for each clip, so a test can tell which clip is loaded and whether anything is heard.
 */
using Korval.Engine.Audio;
using Korval.Engine.Core;

namespace Korval.Game.Tests.Fixtures;

/// <summary>A sound controller with a steady tone for every clip and its two outputs.</summary>
internal static class SoundScene
{
    public static SoundController AddController()
    {
        var obj = new SceneObject("SoundController");
        var sounds = obj.AddComponent<SoundController>();
        sounds.audioLoop = obj.AddComponent<AudioSource>();
        // Of the two sources only this one loops, so music lasts until it is stopped, while a
        // click on the other source runs out.
        sounds.audioLoop.Loop = true;
        sounds.audioPlayOneShoot = obj.AddComponent<AudioSource>();
        sounds.menuMusic = Audio.Tone("menu");
        sounds.ingameMusic = Audio.Tone("game");
        sounds.btnClickSound = Audio.Tone("click");
        sounds.playButtonClick = Audio.Tone("play");
        sounds.rewardSound = Audio.Tone("reward");
        sounds.gameOverMusic = Audio.Tone("over");
        sounds.gameComplete = Audio.Tone("complete");
        sounds.cashCountSound = Audio.Tone("cash");
        sounds.checkPointSound = Audio.Tone("checkpoint");
        return sounds;
    }
}
