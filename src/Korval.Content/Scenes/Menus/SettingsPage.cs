using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Menus;

namespace Korval.Content.Scenes.Menus;

/// <summary>The settings menu: a card with the sound and music switches, each an icon button beside its name, and the way to the options screen.</summary>
internal static class SettingsPage
{
    public static PanelGroup Build(SceneObject canvas, UIManager ui, MenuArt art)
    {
        var page = MenuKit.Menu(canvas, UIManager.SettingsName);
        var card = MenuKit.TitledCard(page.SceneObject, "SettingsPanel", "SETTINGS", 380, 150, 520, 420);
        var settings = card.AddComponent<SettingsPopUp>();
        settings.btnImgList = [art.SoundOn, art.SoundOff, art.MusicOn, art.MusicOff];
        settings.soundImg = Switch(card, "Sound", "SOUND EFFECTS", 110, art.SoundOn, settings.SoundBtnClick);
        settings.musicImg = Switch(card, "Music", "MUSIC", 230, art.MusicOn, settings.MusicBtnClick);
        var options = OptionsPanel.Build(canvas);
        MenuKit.Secondary(card, "Options", "OPTIONS", 40, 340, 210, 56, () => options.Open(card));
        MenuKit.Secondary(card, "Close", "CLOSE", 270, 340, 210, 56, settings.CloseBtnClick, ui.Back);
        // Opened from the main menu, which shows the card as it opens this menu.
        card.SetActive(false);
        ui.settingsPanel = card;
        return page;
    }

    // Returns the icon that shows the switch's state.
    private static Image Switch(SceneObject card, string name, string caption, float y, Sprite icon, Action flip)
    {
        var face = MenuKit.Box(card, name + "Switch", 40, y, 96, 96, MenuKit.Slate);
        MenuKit.Pressable(face).OnClick.AddListener(flip);
        MenuKit.Label(card, name + "Caption", caption, 164, y, 320, 96, 26, MenuKit.Light);
        return MenuKit.Picture(face.SceneObject, "Icon", icon, 12, 12, 72, 72);
    }
}
