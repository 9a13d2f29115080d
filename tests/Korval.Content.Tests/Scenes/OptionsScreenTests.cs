/*
 * Drives the options screen as a player would and checks that a changed setting reaches the
 * objects that use it. One test rebinds keys from the main menu, and the other two load the game
 * scene with saved or preset values and follow sensitivity and field of view from the first frame
 * on. Values are captured in tuples while the scenario runs and asserted at the end, since later
 * steps change the same objects. The private helpers find widgets by object name or caption and
 * simulate a key press over two frames.
 */
using Korval.Content.Scenes;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Game;
using Korval.Game.Campaign;
using Korval.Game.Menus;
using Korval.Kits.FirstPerson;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Content.Tests.Scenes;

public sealed class OptionsScreenTests
{
    [Fact]
    public void From_the_settings_card_a_binding_takes_the_next_key_swapping_a_conflict_esc_cancels_and_reset_restores()
    {
        using var host = GameScenes.Enter("MainMenu");
        // Menu panels load transparent and not interactable, so time has to pass before the first
        // tap.
        host.Advance(0.6);
        host.Tap(GameScenes.Button("MainMenu", "SettingsButton"));
        host.Advance(0.6);
        host.Tap(GameScenes.Button("Settings", "SettingsPanel/Options"));
        var options = SceneObject.FindFirst<OptionsScreen>()!;

        host.Tap(Binding(options, "forward"));
        Press(host, Key.G);
        // G belonged to Grenade, so the two actions trade keys: Forward takes G, and Grenade gets
        // Forward's old W in its place while keeping PadRightShoulder. The result is read now
        // because the reset below undoes it.
        var swapped = (string.Join(" ", PlayerSettings.Current.Keys.Forward), string.Join(" ", PlayerSettings.Current.Keys.Grenade), options.Notice!.Content);
        host.Tap(Binding(options, "reload"));
        // The prompt must be read before the next key press, which ends the wait for a key.
        var waiting = BindingText(options, "reload");
        Press(host, Key.Escape);
        var cancelled = (string.Join(" ", PlayerSettings.Current.Keys.Reload), options.SceneObject.ActiveSelf);
        // The first Escape only ended the wait for a key and left the screen open. This second one
        // closes the screen and brings the settings card back.
        Press(host, Key.Escape);
        var closed = (options.SceneObject.ActiveSelf, GameScenes.Menu.settingsPanel!.ActiveSelf, GameScenes.Menu.currentMenu);
        host.Tap(GameScenes.Button("Settings", "SettingsPanel/Options"));
        // Forward is still bound to G at this point, so the reset has a real change to undo.
        host.Tap(Widget<Button>(options, "Reset"));

        Assert.Equal(("G", "W PadRightShoulder", "G moved from Grenade to Forward; Grenade now has W, PadRightShoulder"), swapped);
        Assert.Equal("press a key…", waiting);
        Assert.Equal(("R", true), cancelled);
        Assert.Equal((false, true, UIManager.SettingsName), closed);
        Assert.Equal(KeyBindings.Default, PlayerSettings.Current.Keys);
        Assert.Equal("W", BindingText(options, "forward"));
    }

    // The look sensitivity is one saved value: the pause slider, the options screen and the look
    // agree from the first frame, and a retry starts from what was saved.
    [Fact]
    public void Sensitivity_agrees_between_the_pause_the_options_and_the_look_from_the_first_frame_of_a_retry()
    {
        using var host = new HeadlessHost(GameScenes.Build);
        host.Prefs.SetInt(SavedKeys.TotalLevels, 1);
        // The preference is written before the scene loads, because the test asks whether the very
        // first frame already uses it.
        host.Prefs.SetFloat(SavedKeys.SensAim, 5.5f);
        host.LoadScene(KorvalGameScene.Name);
        host.Step();
        var look = SceneObject.FindFirst<ViewLook>()!;
        // Only one step has run, so a look that picked up the saved value later would show here.
        var firstFrame = look.SensitivityX;
        var controller = SceneObject.FindFirst<GameplayController>()!;
        var pause = controller._levelPaused!.GetComponent<LevelPause>()!;

        controller.GamePause();
        var paused = (pause.senTxt!.Content, pause.SenSlider!.Value);
        // The click handler is invoked directly, so this step does not depend on where the button
        // lies on screen.
        Widget<Button>(pause, "Options").OnClick.Invoke();
        var options = SceneObject.FindFirst<OptionsScreen>()!;
        var row = SensitivityRow(options);
        var shown = row.ValueText!.Content;
        // One slide must reach both the saved preference and the live look, which are read
        // together after a single step.
        row.Slide(7.2f);
        host.Step();
        var changed = (host.Prefs.GetFloat(SavedKeys.SensAim), look.SensitivityX);
        // Escape leads back to the pause panel, whose text and slider must show 7.2 and not the
        // 5.5 they held when it opened.
        Press(host, Key.Escape);
        var back = (pause.SceneObject.ActiveSelf, pause.senTxt.Content, pause.SenSlider.Value);

        // A replay brings up the level anew, so the look, controller, pause panel and options
        // screen are all looked up again instead of reusing the earlier references.
        controller.OnReplayPressed();
        host.Step();
        var retry = SceneObject.FindFirst<ViewLook>()!.SensitivityX;
        var controllerAgain = SceneObject.FindFirst<GameplayController>()!;
        controllerAgain.GamePause();
        var pauseAgain = controllerAgain._levelPaused!.GetComponent<LevelPause>()!;
        Widget<Button>(pauseAgain, "Options").OnClick.Invoke();
        var optionsAgain = SceneObject.FindFirst<OptionsScreen>()!;

        Assert.Equal(5.5f, firstFrame);
        Assert.Equal(("5.5", 5.5f), paused);
        Assert.Equal("5.5", shown);
        Assert.Equal((7.2f, 7.2f), changed);
        Assert.Equal((true, "7.2", 7.2f), back);
        Assert.Equal(7.2f, retry);
        Assert.Equal(("7.2", 7.2f), (pauseAgain.senTxt!.Content, pauseAgain.SenSlider!.Value));
        Assert.Equal("7.2", SensitivityRow(optionsAgain).ValueText!.Content);
    }

    [Fact]
    public void The_field_of_view_is_the_cameras_and_its_zoom_base_from_the_first_frame_and_a_change_reaches_the_zoom()
    {
        using var host = new HeadlessHost(GameScenes.Build);
        host.Prefs.SetInt(SavedKeys.TotalLevels, 1);
        // Set before the scene loads, so that both the camera and its zoom base have to start at
        // 90.
        DesktopBindings.Settings = ControlSettings.Default with { FieldOfView = 90f };
        host.LoadScene(KorvalGameScene.Name);
        host.Step();
        var head = SceneObject.FindFirst<HeadCamera>()!;
        var camera = head.GetComponent<Camera>()!;
        var firstFrame = (camera.FieldOfView, head.BaseFieldOfView);

        // The change is made while the level runs, without a reload, and must move the camera and
        // the zoom base together.
        PlayerSettings.Change(PlayerSettings.Current with { FieldOfView = 105f });
        host.Advance(0.5);
        var changed = (camera.FieldOfView, head.BaseFieldOfView);
        // The zoom is requested again before each step, and 40 frames give the view time to
        // settle. From a base of 105° the result is about 66.17°; a base left at 90° would give
        // about 53.13°.
        for (var frame = 0; frame < 40; frame++)
        {
            head.RequestZoom(2f);
            host.Step();
        }

        Assert.Equal((90f, 90f), firstFrame);
        Assert.Equal((105f, 105f), changed);
        // Twice the magnification of a 105° view: 2·atan(tan(52.5°) / 2).
        Assert.Equal(66.17f, camera.FieldOfView, 0.01f);
    }

    /// <summary>
    /// The row is found by its visible caption, so rewording that caption breaks the lookup.
    /// </summary>
    private static OptionRow SensitivityRow(OptionsScreen options) =>
        options.Rows.Single(r => r.Item!.Caption == "Look sensitivity");

    private static Button Binding(OptionsScreen options, string action) => Widget<Button>(options, action + "Binding");

    /// <summary>
    /// BindingTexts runs parallel to KeyBindings.ActionNames, so an action's position in one finds
    /// its text in the other. An unknown name gives index −1 and throws.
    /// </summary>
    private static string BindingText(OptionsScreen options, string action) =>
        options.BindingTexts[KeyBindings.ActionNames.ToList().IndexOf(action)].Content;

    /// <summary>
    /// Inactive children are searched too, so a widget on a hidden panel is found. Single throws
    /// when the name is missing or occurs twice beneath the component.
    /// </summary>
    private static T Widget<T>(Component under, string name) where T : Component =>
        under.SceneObject.GetComponentsInChildren<T>(includeInactive: true).Single(w => w.SceneObject.Name == name);

    /// <summary>
    /// The key is both held and newly pressed for one frame, then a second frame runs with it no
    /// longer held, so the code under test sees the release as well.
    /// </summary>
    private static void Press(HeadlessHost host, Key key)
    {
        host.Input.KeysHeld.Add(key);
        host.Input.KeysPressed.Add(key);
        host.Step();
        host.Input.KeysHeld.Remove(key);
        host.Step();
    }
}
