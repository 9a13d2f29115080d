/*
 * Checks the settings a player changes while the game runs: saving them, applying them to the
 * engine, rebinding keys, resetting by page, and hiding the on-screen controls.
 * PlayerSettings.Open names the file, Change puts new settings in force, and Save writes them, so
 * the tests that touch the disk call them in that order. Rebinding and the resets work on values
 * alone and need no host. The last two tests capture the pointer in a ControlsScene and see which
 * controls remain in sight.
 */
using Korval.Engine;
using Korval.Engine.Audio;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.Logging;
using Korval.Engine.UI;
using Korval.Kits.TouchControls;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Kits.Tests.TouchControls;

public sealed class PlayerSettingsTests
{
    // Every field away from its default, so a field the writer drops or the reader misreads shows.
    private static readonly ControlSettings _changed = new()
    {
        Keys = KeyBindings.Default with { Forward = [Key.Up], Grenade = [InputBinding.Of(MouseButton.Middle), InputBinding.Of(GamepadButton.FaceDown)], Reload = [Key.T] },
        MouseSensitivity = 2.5f, InvertY = true, AimMode = AimMode.Toggle, GamepadLookSpeed = 1500f,
        FieldOfView = 95f, WindowMode = WindowMode.Borderless, VSync = false, FrameRateCap = 0, ShowFps = true,
        UiScale = 1.25f, MasterVolume = 80, MusicVolume = 35, EffectsVolume = 0, OnScreenControls = OnScreenControls.Hidden,
    };

    [Fact]
    public void A_change_is_saved_whole_and_read_back_the_same_and_leaves_no_temporary_file()
    {
        using var host = new HeadlessHost();
        using var folder = new TempFolder();
        var path = folder.File(ControlSettings.FileName);
        PlayerSettings.Open(path);

        // Saved first with a cap of 120 and then with 0, so both values make the trip through the
        // file. The second save also has to replace a file that already exists.
        PlayerSettings.Change(_changed with { FrameRateCap = 120 });
        // Change alone only marks the settings as unsaved; nothing is on disk until Save.
        var unsaved = (PlayerSettings.HasUnsavedChanges, File.Exists(path));
        PlayerSettings.Save();
        var capped = ControlSettings.Load(path);
        PlayerSettings.Change(_changed);
        PlayerSettings.Save();

        Assert.Equal((true, false), unsaved);
        Assert.Equal(_changed with { FrameRateCap = 120 }, capped);
        // Load builds new key lists, so this equality holds only because bindings compare by
        // content.
        Assert.Equal(_changed, ControlSettings.Load(path));
        Assert.False(PlayerSettings.HasUnsavedChanges);
        Assert.Equal([path], Directory.GetFiles(folder.Path));
        Assert.DoesNotContain(host.Logger.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_save_that_fails_is_reported_keeps_the_settings_in_force_and_is_tried_again()
    {
        using var host = new HeadlessHost();
        using var folder = new TempFolder();
        // A folder where the file should be: the last step of the write cannot replace it.
        var path = folder.File(ControlSettings.FileName);
        Directory.CreateDirectory(path);
        PlayerSettings.Open(path);

        PlayerSettings.Change(_changed);
        PlayerSettings.Save();

        Assert.Same(_changed, PlayerSettings.Current);
        // The flag stays set after the failure, so the change still counts as waiting to be saved.
        Assert.True(PlayerSettings.HasUnsavedChanges);
        Assert.True(host.Logger.Contains(LogLevel.Warning, $"{path}: the settings could not be saved"), string.Join("\n", host.Logger.Entries));
        // GetFileSystemEntries lists folders as well as files. Finding only the blocking folder
        // shows that the failed write left nothing beside it.
        Assert.Equal([path], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void The_volumes_and_the_ui_scale_reach_the_engine_as_they_change()
    {
        using var host = new HeadlessHost();
        var mixer = Runtime.Require().GetSystem<AudioSystem>().Mixer;

        PlayerSettings.Change(_changed);

        // Volumes are whole percentages in the settings and fractions in the mixer: 80 becomes 0.8
        // and 35 becomes 0.35. No frame is stepped after Change, so the values must arrive during
        // the call.
        Assert.Equal((0.8f, 0.35f, 0f, 1.25f),
            (mixer.MasterVolume, mixer.GetBusVolume(AudioBus.Music), mixer.GetBusVolume(AudioBus.Effects), Runtime.Require().GetSystem<UiSystem>().ControlsScale));
    }

    [Theory]
    // A key taken from another action: that action gets the replaced key.
    [InlineData("forward", "G", "grenade", "G PadFaceDown", "W PadRightShoulder")]
    // A gamepad button replaces only the gamepad's side; the keys stay.
    [InlineData("reload", "PadFaceUp", "nextWeapon", "R PadFaceUp", "Q")]
    // Sprint's two keys both go to the action that gave up its key.
    [InlineData("sprint", "W", "forward", "W", "LeftShift RightShift")]
    // A key nobody holds: no one gives anything up.
    [InlineData("pickUp", "Enter", null, "Enter PadFaceLeft", null)]
    public void Rebinding_takes_a_binding_from_the_action_that_held_it_and_gives_it_the_replaced_ones(
        string action, string input, string? loser, string expected, string? loserHas)
    {
        // Fixed starting keys for the actions the rows trade between; the others keep their
        // defaults.
        var keys = KeyBindings.Default with { Grenade = [Key.G, InputBinding.Of(GamepadButton.RightShoulder)], Forward = [Key.W] };
        Assert.True(InputBinding.TryParse(input, out var binding));
        // Only this row gives Forward a gamepad button too. G then replaces W and leaves
        // PadFaceDown alone, while Grenade gets W in G's place and keeps PadRightShoulder.
        if (action == "forward") keys = keys with { Forward = [Key.W, InputBinding.Of(GamepadButton.FaceDown)] };

        // Rebind returns null when it refuses; none of these rows should be refused, hence the
        // "!".
        var rebound = keys.Rebind(action, binding, out var takenFrom)!;

        Assert.Equal(loser, takenFrom);
        Assert.Equal(expected, string.Join(" ", rebound.Get(action)));
        if (loser is not null) Assert.Equal(loserHas, string.Join(" ", rebound.Get(loser)));
        var everyBinding = KeyBindings.ActionNames.SelectMany(rebound.Get).ToList();
        // After the trade no binding may belong to two actions: a duplicate would make the
        // distinct count smaller.
        Assert.Equal(everyBinding.Count, everyBinding.Distinct().Count());
    }

    [Fact]
    public void A_rebinding_that_would_leave_another_action_with_nothing_changes_nothing()
    {
        // Forward has only a gamepad button, so taking Reload's only key would give Reload nothing back.
        var keys = KeyBindings.Default with { Forward = [InputBinding.Of(GamepadButton.FaceDown)] };

        // R is a key, so only Forward's keyboard side would be replaced, and that side is empty.
        var rebound = keys.Rebind("forward", Key.R, out var takenFrom);

        Assert.Null(rebound);
        // The result is null, yet takenFrom still names the action that stood in the way, so a
        // caller can tell the player which one it was.
        Assert.Equal("reload", takenFrom);
    }

    [Fact]
    public void Each_page_reset_restores_its_own_settings_and_leaves_the_others()
    {
        // Both resets start from the same changed settings, and each returns a new value, so
        // neither sees the other's work.
        var controls = _changed.WithDefaultControls();
        var video = _changed.WithDefaultVideo();

        Assert.Equal(KeyBindings.Default, controls.Keys);
        Assert.Equal((1f, false, AimMode.Hold, 900f), (controls.MouseSensitivity, controls.InvertY, controls.AimMode, controls.GamepadLookSpeed));
        Assert.Equal(_changed.FieldOfView, controls.FieldOfView);
        // Built from the other side: defaults with every non-video change put back. What is
        // missing from the list, such as UiScale and ShowFps beside the window fields, is what the
        // video reset must restore.
        Assert.Equal(ControlSettings.Default with { Keys = _changed.Keys, MouseSensitivity = 2.5f, InvertY = true, AimMode = AimMode.Toggle,
            GamepadLookSpeed = 1500f, MasterVolume = 80, MusicVolume = 35, EffectsVolume = 0, OnScreenControls = OnScreenControls.Hidden }, video);
        // Since the starting value differs from the default in every field, reaching the default
        // shows that the four resets together leave no field out.
        Assert.Equal(ControlSettings.Default, _changed.WithDefaultControls().WithDefaultVideo().WithDefaultAudio().WithDefaultInterface());
    }

    [Fact]
    public void Automatic_on_screen_controls_hide_while_the_captured_mouse_plays_and_return_when_let_go_or_touched()
    {
        using var host = new HeadlessHost();
        DesktopBindings.Settings = ControlSettings.Default;
        var scene = ControlsScene.Load(host);
        var manager = GestureManager.Instance!;
        // Filled at five moments and compared once at the end, so a failure shows the whole
        // sequence.
        var shown = new List<bool> { manager.ControlsShown };

        scene.Input.PointerCaptured = true;
        host.Step();
        shown.Add(manager.ControlsShown);
        // The pointer stays captured during the touch. The controls come back for it and are still
        // shown a frame after the finger has gone.
        scene.Input.Touches.Add(new Touch(3, TouchPhase.Began, ControlsScene.StickCentre, default));
        host.Step();
        scene.Input.Touches.Clear();
        host.Step();
        shown.Add(manager.ControlsShown);
        scene.Input.PointerCaptured = false;
        host.Step();
        // Letting go and capturing again ends the effect of the touch, so the controls hide once
        // more.
        scene.Input.PointerCaptured = true;
        host.Step();
        shown.Add(manager.ControlsShown);
        scene.Input.PointerCaptured = false;
        host.Step();
        shown.Add(manager.ControlsShown);

        Assert.Equal([true, false, true, false, true], shown);
    }

    // The vehicle button is an offer (DRIVE within reach of a buggy, LEAVE while driving): auto
    // keeps it in sight while the captured mouse plays; only "hidden" puts it away.
    [Theory]
    [InlineData(OnScreenControls.Auto, true)]
    [InlineData(OnScreenControls.Hidden, false)]
    public void The_vehicle_offer_stays_in_sight_while_the_other_controls_hide_for_the_captured_mouse(OnScreenControls mode, bool offerSeen)
    {
        using var host = new HeadlessHost();
        DesktopBindings.Settings = ControlSettings.Default with { OnScreenControls = mode };
        var scene = ControlsScene.Load(host);

        scene.Input.PointerCaptured = true;
        host.Step(2);

        // Fire is hidden in both modes; only the vehicle button tells them apart.
        Assert.Equal(0f, Veil(scene.Buttons[ControlRole.Fire]));
        Assert.Equal(offerSeen ? 1f : 0f, Veil(scene.Buttons[ControlRole.Vehicle]));
    }

    /// <summary>
    /// Reads the alpha of the PanelGroup on the control's own object: 1 is in sight, 0 is hidden. A
    /// control without that component makes the test fail here.
    /// </summary>
    private static float Veil(TouchControl control) => control.SceneObject.GetComponent<PanelGroup>()!.Alpha;
}
