#pragma warning disable IDE1006
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Preferences;

namespace Korval.Game;

/// <summary>
/// The game's one player of music and interface sounds, alive for the whole process so that
/// menus, levels and result screens share its two outputs: <see cref="audioLoop"/> holds one
/// music clip at a time, <see cref="audioPlayOneShoot"/> layers short sounds. The first copy
/// to wake survives scene changes; a later copy (the menu entered again) removes itself.
/// </summary>
public sealed class SoundController : Behaviour
{
    [ProcessWide] private static SoundController? _registered;

    public AudioClip? menuMusic;
    public AudioClip? ingameMusic;
    public AudioClip? btnClickSound;
    public AudioClip? playButtonClick;
    public AudioClip? rewardSound;
    public AudioClip? gameOverMusic;
    public AudioClip? gameComplete;
    public AudioClip? cashCountSound;
    public AudioClip? checkPointSound;

    /// <summary>The music output: its clip is replaced, started and stopped.</summary>
    public AudioSource audioLoop = null!;

    /// <summary>The short-sound output: each sound plays once over whatever it is playing.</summary>
    public AudioSource audioPlayOneShoot = null!;

    /// <summary>The live controller, or null when no scene has brought one yet.</summary>
    public static SoundController? instance_ => _registered.IsLive() ? _registered : null;

    /// <summary>Menu music from its beginning. With music off nothing changes: music already playing goes on.</summary>
    public void MenuMusicPlay()
    {
        if (Constant.IsMusicOn()) PlayMusic(menuMusic);
    }

    /// <summary>Stops the menu music whatever the switch says, then starts the level music if music is on.</summary>
    public void InGamePlay()
    {
        StopMusicPlay();
        if (Constant.IsMusicOn()) PlayMusic(ingameMusic);
    }

    public void StopMusicPlay() => audioLoop.Stop();

    public void ButtonClickPlay() => PlaySound(btnClickSound);

    public void PlayButtonClickPlay() => PlaySound(playButtonClick);

    public void RewardSoundPlay() => PlaySound(rewardSound);

    // The result jingles and the cash and checkpoint sounds count as music: a player who turns
    // the music off hears none of them, even with interface sounds on.
    public void GameOverSound() => PlayJingle(gameOverMusic);

    public void GameComplete() => PlayJingle(gameComplete);

    public void CashCountSound() => PlayJingle(cashCountSound);

    public void CheckPointSound() => PlayJingle(checkPointSound);

    /// <summary>Stores an integer, for scene bindings that set a saved value.</summary>
    public void SetPlayerPrefValue(string key, int value) => Prefs.SetInt(key, value);

    protected override void Awake()
    {
        if (instance_ is not null)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _registered = this;
        SceneObject.KeepAcrossScenes(SceneObject);
    }

    private void PlayMusic(AudioClip? clip)
    {
        audioLoop.Clip = clip;
        audioLoop.Play();
    }

    private void PlaySound(AudioClip? clip)
    {
        if (Constant.IsSoundOn()) audioPlayOneShoot.PlayOneShot(clip, 1f);
    }

    private void PlayJingle(AudioClip? clip)
    {
        if (Constant.IsMusicOn()) audioPlayOneShoot.PlayOneShot(clip, 1f);
    }
}
