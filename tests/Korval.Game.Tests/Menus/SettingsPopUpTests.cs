/*
 * Checks the settings card's sound and music switches, its icons and its close button. Open builds
 * a scene with a sound controller and a card, then runs one frame; the tests click the card and
 * compare the saved switch, the icon and what can be heard. A saved 0 means on and 1 means off,
 * for both switches.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Game.Menus;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Menus;

public sealed class SettingsPopUpTests
{
    /// <summary>
    /// The order matters: the card picks icons by position, with sound on and off at 0 and 1, and
    /// music on and off at 2 and 3.
    /// </summary>
    private static readonly Sprite[] Icons = [.. new[] { "sound-on", "sound-off", "music-on", "music-off" }.Select(Icon)];

    [Fact]
    public void The_sound_switch_flips_before_its_click_so_only_switching_on_is_heard()
    {
        using var host = new HeadlessHost();
        var card = Open(host);

        card.SoundBtnClick();
        Assert.Equal(1, host.Prefs.GetInt("IsSoundOn"));
        Assert.Same(Icons[1], card.soundImg!.Sprite);
        // The switch is already off when the click asks to be played, so the click stays silent.
        Assert.False(Audio.Audible());

        card.SoundBtnClick();
        Assert.Equal(0, host.Prefs.GetInt("IsSoundOn"));
        Assert.Same(Icons[0], card.soundImg.Sprite);
        Assert.True(Audio.Audible());
    }

    [Fact]
    public void The_music_switch_stops_the_menu_music_and_restarts_it_from_the_beginning()
    {
        using var host = new HeadlessHost();
        var card = Open(host);
        var music = card.soundController!.audioLoop!;
        // The music has to be running first, or the stop checked below would prove nothing.
        card.soundController.MenuMusicPlay();

        card.MusicBtnClick();
        Assert.Equal(1, host.Prefs.GetInt("IsMusicOn"));
        Assert.False(music.IsPlaying);
        Assert.Same(Icons[3], card.musicImg!.Sprite);

        card.MusicBtnClick();
        Assert.Equal(0, host.Prefs.GetInt("IsMusicOn"));
        Assert.True(music.IsPlaying);
        Assert.Same(card.soundController.menuMusic, music.Clip);
        Assert.Same(Icons[2], card.musicImg.Sprite);
    }

    [Fact]
    public void The_icons_show_the_saved_switches_when_the_card_opens_and_close_hides_it()
    {
        using var host = new HeadlessHost();
        // Saved before the card opens, because the icons are read from the preferences without any
        // click.
        host.Prefs.SetInt("IsMusicOn", 1);
        var card = Open(host);

        Assert.Equal((Icons[0], Icons[3]), (card.soundImg!.Sprite!, card.musicImg!.Sprite!));

        card.CloseBtnClick();
        Assert.False(card.SceneObject.ActiveSelf);
    }

    private static SettingsPopUp Open(HeadlessHost host)
    {
        SettingsPopUp card = host.LoadScene(() =>
        {
            // The card is never handed this controller, yet its soundController is used by the
            // tests, so the card finds it by itself and needs it in the scene.
            SoundScene.AddController();
            var obj = new SceneObject("Settings");
            SettingsPopUp card = obj.AddComponent<SettingsPopUp>();
            card.btnImgList = Icons;
            card.soundImg = new SceneObject("Sound", obj).AddComponent<Image>();
            card.musicImg = new SceneObject("Music", obj).AddComponent<Image>();
            return card;
        });
        // This frame lets the card set itself up before a test touches it.
        host.Step();
        return card;
    }

    /// <summary>
    /// A single pixel is enough, since the tests only tell the icons apart as objects.
    /// </summary>
    private static Sprite Icon(string name) => new(new Texture(name, 1, 1, new byte[4]));
}
