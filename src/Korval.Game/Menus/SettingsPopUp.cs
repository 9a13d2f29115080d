#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Preferences;
using Korval.Engine.UI;

namespace Korval.Game.Menus;

/// <summary>
/// The settings card of the main menu: two switches, sound effects and music, each shown by an
/// icon. A scene that shows this card must carry a sound controller; the card does not test for
/// one.
/// </summary>
public sealed class SettingsPopUp : Behaviour
{
    /// <summary>[0] sound on, [1] sound off, [2] music on, [3] music off.</summary>
    public Sprite?[] btnImgList = new Sprite?[4];

    public Image soundImg = null!;
    public Image musicImg = null!;

    /// <summary>Looked up when the card wakes and kept for its lifetime.</summary>
    public SoundController? soundController;

    /// <summary>Flips the sound switch first, so the click is heard when sound comes on and not when it goes off.</summary>
    public void SoundBtnClick()
    {
        var on = Constant.IsSoundOn();
        Log.Debug($"sound was {(on ? "on" : "off")}");
        Prefs.SetInt(SavedKeys.IsSoundOn, on ? 1 : 0);
        soundController!.ButtonClickPlay();
        UI_Update();
    }

    /// <summary>Clicks, then flips the music switch; switching music on restarts the menu music from its beginning.</summary>
    public void MusicBtnClick()
    {
        soundController!.ButtonClickPlay();
        if (Constant.IsMusicOn())
        {
            Prefs.SetInt(SavedKeys.IsMusicOn, 1);
            soundController.StopMusicPlay();
        }
        else
        {
            Prefs.SetInt(SavedKeys.IsMusicOn, 0);
            soundController.MenuMusicPlay();
        }
        UI_Update();
    }

    public void CloseBtnClick()
    {
        soundController!.ButtonClickPlay();
        SceneObject.SetActive(false);
    }

    /// <summary>Shows each switch's state on its icon.</summary>
    public void UI_Update()
    {
        soundImg.Sprite = btnImgList[Constant.IsSoundOn() ? 0 : 1];
        musicImg.Sprite = btnImgList[Constant.IsMusicOn() ? 2 : 3];
    }

    protected override void Awake() => soundController = SoundController.instance_;

    protected override void Start() => UI_Update();
}
