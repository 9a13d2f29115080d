/*
 * Checks when the sound controller plays and that only one controller lives on across scene loads.
 * PlaysWith runs one operation in a fresh host with one switch turned off and reports whether
 * anything is audible. The other tests keep one host, to follow the looping source or the shared
 * instance through several calls.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Scenes;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Menus;

public sealed class SoundControllerTests
{
    [Theory]
    [InlineData("ButtonClickPlay", "IsSoundOn")]
    [InlineData("PlayButtonClickPlay", "IsSoundOn")]
    [InlineData("RewardSoundPlay", "IsSoundOn")]
    [InlineData("GameOverSound", "IsMusicOn")]
    [InlineData("GameComplete", "IsMusicOn")]
    [InlineData("CashCountSound", "IsMusicOn")]
    [InlineData("CheckPointSound", "IsMusicOn")]
    [InlineData("MenuMusicPlay", "IsMusicOn")]
    [InlineData("InGamePlay", "IsMusicOn")]
    public void Each_sound_follows_its_own_switch_and_only_that_one(string operation, string itsSwitch)
    {
        var otherSwitch = itsSwitch == "IsSoundOn" ? "IsMusicOn" : "IsSoundOn";

        // The pair proves the link both ways: for ButtonClickPlay, IsSoundOn at 1 silences it,
        // while IsMusicOn at 1 leaves it audible.
        Assert.False(PlaysWith(operation, switchedOff: itsSwitch));
        Assert.True(PlaysWith(operation, switchedOff: otherSwitch));
        // Any value but 0 counts as off.
        Assert.False(PlaysWith(operation, switchedOff: itsSwitch, value: 7));
    }

    [Fact]
    public void With_music_off_the_menu_music_goes_on_until_a_level_starts_its_own()
    {
        using var host = new HeadlessHost();
        SoundController sounds = host.LoadScene(() => SoundScene.AddController());
        sounds.MenuMusicPlay();

        host.Prefs.SetInt("IsMusicOn", 1);
        sounds.MenuMusicPlay();
        // With music off, MenuMusicPlay starts nothing but does not stop a running loop either;
        // InGamePlay does stop it.
        Assert.True(sounds.audioLoop!.IsPlaying);

        sounds.InGamePlay();
        Assert.False(sounds.audioLoop.IsPlaying);
    }

    [Fact]
    public void Entering_the_menu_again_leaves_the_first_controller_alone()
    {
        using var host = new HeadlessHost(new BuildList().Add("Menu", () => SoundScene.AddController()));
        host.LoadScene("Menu");
        var first = SoundController.instance_;

        // The scene's builder adds another controller on this second load, so the single one found
        // after two frames must be the first.
        SceneLoader.Load("Menu");
        host.Step(2);

        Assert.NotNull(first);
        Assert.Same(first, SoundController.instance_);
        Assert.Single(SceneObject.FindAll<SoundController>());
    }

    private static bool PlaysWith(string operation, string switchedOff, int value = 1)
    {
        using var host = new HeadlessHost();
        // The switch is saved before the scene is built, so the controller never runs with the
        // other value.
        host.Prefs.SetInt(switchedOff, value);
        SoundController sounds = host.LoadScene(() => SoundScene.AddController());

        sounds.SceneObject.SendMessage(operation);

        return Audio.Audible();
    }
}
