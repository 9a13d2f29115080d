/*
 * Checks how ControlSettings.Load turns a file into settings, and what it logs when that file is
 * missing, partly wrong, not a JSON object, or not a small regular file. The file tests prepare
 * something in a TempFolder, load it, and then read both the returned settings and the log of a
 * HeadlessHost created before the load. A file that can't be used at all gives back the
 * ControlSettings.Default instance itself, while a broken field costs only that field. The last
 * test sets files aside and sends rebound keys through ControlsScene to see them reach the stick
 * and the buttons.
 */
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.Logging;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Kits.Tests.TouchControls;

public sealed class ControlSettingsTests
{
    [Fact]
    public void A_missing_file_gives_the_defaults_without_a_word()
    {
        using var host = new HeadlessHost();
        using var folder = new TempFolder();

        var settings = ControlSettings.Load(folder.File(ControlSettings.FileName));

        // Same instance, not just equal values: with no file there is nothing to build, so Load
        // hands out the shared default.
        Assert.Same(ControlSettings.Default, settings);
        Assert.DoesNotContain(host.Logger.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_file_sets_every_field_and_keys_by_name_in_any_case()
    {
        using var host = new HeadlessHost();
        using var folder = new TempFolder();
        // The text also tests what a hand-edited file may contain: a comment, a comma after the
        // last field, key names in lower case, and either one name or a list for an action.
        var path = Write(folder, """
            {
              // hand-edited
              "keys": { "forward": "up", "pause": ["Escape", "backspace"] },
              "mouseSensitivity": 2.5,
              "invertY": true,
              "fieldOfView": 75,
              "onScreenControls": false,
              "windowMode": "Fullscreen",
              "aimMode": "Toggle",
            }
            """);

        var settings = ControlSettings.Load(path);

        Assert.Equal([Key.Up], settings.Keys.Forward);
        Assert.Equal([Key.Escape, Key.Backspace], settings.Keys.Pause);
        // "back" is not in the file, so it keeps its default: naming some keys does not clear the
        // others.
        Assert.Equal(KeyBindings.Default.Back, settings.Keys.Back);
        Assert.Equal((2.5f, true, 75f, OnScreenControls.Hidden, WindowMode.Fullscreen, AimMode.Toggle),
            (settings.MouseSensitivity, settings.InvertY, settings.FieldOfView, settings.OnScreenControls, settings.WindowMode, settings.AimMode));
        Assert.DoesNotContain(host.Logger.Entries, e => e.Level >= LogLevel.Warning);
    }

    // Each broken field is named and keeps its default; the good field beside it still counts.
    [Theory]
    [InlineData("\"mouseSensitivity\": \"fast\"", "mouseSensitivity")]
    [InlineData("\"mouseSensitivity\": 0", "mouseSensitivity")]
    [InlineData("\"fieldOfView\": 500", "fieldOfView")]
    [InlineData("\"invertY\": 1", "invertY")]
    [InlineData("\"windowMode\": \"maximised\"", "windowMode")]
    [InlineData("\"aimMode\": \"press\"", "aimMode")]
    [InlineData("\"aimMode\": 1", "aimMode")]
    [InlineData("\"keys\": { \"forward\": \"Shift+W\" }", "keys.forward")]
    [InlineData("\"keys\": { \"forward\": \"7\" }", "keys.forward")]
    [InlineData("\"keys\": { \"jump\": \"Space\" }", "keys.jump")]
    [InlineData("\"keys\": [\"W\"]", "keys")]
    [InlineData("\"invertYY\": true", "invertYY")]
    [InlineData("\"fieldOfView\": 50", "fieldOfView")]
    [InlineData("\"frameRateCap\": 75", "frameRateCap")]
    [InlineData("\"masterVolume\": 101", "masterVolume")]
    [InlineData("\"musicVolume\": 50.5", "musicVolume")]
    [InlineData("\"uiScale\": 3", "uiScale")]
    [InlineData("\"onScreenControls\": \"sometimes\"", "onScreenControls")]
    [InlineData("\"keys\": { \"grenade\": \"MouseLeftish\" }", "keys.grenade")]
    [InlineData("\"keys\": { \"forward\": [] }", "keys.forward")]
    [InlineData("\"windowMode\": \"\\ud800\"", "windowMode")]
    [InlineData("\"keys\": { \"forward\": \"\\udc00\" }", "keys.forward")]
    [InlineData("\"keys\": { \"forward\": [\"W\", \"\\ud800\"] }", "keys.forward")]
    [InlineData("\"\\ud800mode\": 1", "\"\\ud800mode\"")]
    [InlineData("\"keys\": { \"\\ud800\": \"W\" }", "keys.\"\\ud800\"")]
    public void A_broken_field_is_reported_with_the_file_and_the_field_and_keeps_its_default(string field, string name)
    {
        using var host = new HeadlessHost();
        using var folder = new TempFolder();
        // With two dollar signs only the doubled braces are a hole; the single ones are the JSON
        // object. The good field comes after the broken one, so the reader has to carry on past
        // the failure. In the "sometimes" row onScreenControls therefore appears twice, and the
        // later false still takes effect.
        var path = Write(folder, $$"""{ {{field}}, "onScreenControls": false }""");

        var settings = ControlSettings.Load(path);

        Assert.True(host.Logger.Contains(LogLevel.Warning, $"{path}: field '{name}'"), string.Join("\n", host.Logger.Entries));
        // Comparing the whole record shows that nothing beside the broken field was lost or
        // changed.
        Assert.Equal(ControlSettings.Default with { OnScreenControls = OnScreenControls.Hidden }, settings);
    }

    [Theory]
    [InlineData("{ \"invertY\": true", "line 1")]
    [InlineData("{\n  \"invertY\": tru\n}", "line 2")]
    [InlineData("[1, 2]", "one JSON object")]
    public void A_file_that_is_not_a_json_object_is_reported_and_gives_the_defaults(string text, string told)
    {
        using var host = new HeadlessHost();
        using var folder = new TempFolder();
        var path = Write(folder, text);

        var settings = ControlSettings.Load(path);

        Assert.Same(ControlSettings.Default, settings);
        Assert.True(host.Logger.Contains(LogLevel.Warning, path), string.Join("\n", host.Logger.Entries));
        Assert.True(host.Logger.Contains(LogLevel.Warning, told), string.Join("\n", host.Logger.Entries));
    }

    // A pipe would wait for a writer for ever and a device never ends: neither is opened or read.
    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    [InlineData("folder")]
    [InlineData("huge")]
    public async Task Anything_but_a_small_regular_file_is_refused_at_once_and_gives_the_defaults(string kind)
    {
        using var host = new HeadlessHost();
        using var folder = new TempFolder();
        var path = folder.File(ControlSettings.FileName);
        // The huge file is an empty object padded with 1 << 20 spaces, 1,048,578 characters in
        // all. It is valid JSON, so its size is the only thing to refuse. The link to /dev/zero
        // has an ordinary name, so the refusal must look at what the path leads to.
        switch (kind)
        {
            case "fifo": folder.Fifo(ControlSettings.FileName); break;
            case "zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
            default: File.WriteAllText(path, "{" + new string(' ', 1 << 20) + "}"); break;
        }

        // Load is synchronous and could block, so it runs on a pool thread and the wait gives up
        // after ten seconds. A hang then fails this test with a timeout instead of stopping the
        // whole run.
        var settings = await Task.Run(() => ControlSettings.Load(path)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Same(ControlSettings.Default, settings);
        Assert.True(host.Logger.Contains(LogLevel.Warning, path), string.Join("\n", host.Logger.Entries));
    }

    [Fact]
    public void Rebound_keys_drive_the_controls_and_the_old_ones_do_not()
    {
        using var host = new HeadlessHost();
        // Settings is static, so the new keys are in place before the scene builds its
        // DesktopBindings.
        DesktopBindings.Settings = new ControlSettings { Keys = KeyBindings.Default with { Forward = [Key.Up], PickUp = [Key.Enter] } };
        var scene = ControlsScene.Load(host);

        scene.Press(Key.W, Key.E);
        // Read while W and E are still held, and kept as plain values, because Heard is a live
        // list that the next press adds to.
        var old = (scene.StickValue.Y, scene.Heard.Count);
        scene.Lift(Key.W, Key.E);
        scene.Press(Key.Up, Key.Enter);

        Assert.Equal((0f, 0), old);
        Assert.Equal(0.7f, scene.StickValue.Y, 0.0001f);
        // One entry only: E added nothing before, and Enter is still down, so no "PickUp false"
        // has followed.
        Assert.Equal(["PickUp true"], scene.Heard);
    }

    /// <summary>
    /// Puts the text under the name the settings file has and returns the full path, which the
    /// tests also look for in warnings.
    /// </summary>
    private static string Write(TempFolder folder, string text)
    {
        var path = folder.File(ControlSettings.FileName);
        File.WriteAllText(path, text);
        return path;
    }
}
