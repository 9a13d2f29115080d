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

        Assert.Same(ControlSettings.Default, settings);
        Assert.DoesNotContain(host.Logger.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_file_sets_every_field_and_keys_by_name_in_any_case()
    {
        using var host = new HeadlessHost();
        using var folder = new TempFolder();
        var path = Write(folder, """
            {
              // hand-edited
              "keys": { "forward": "up", "pause": ["Escape", "backspace"], "reload": [] },
              "mouseSensitivity": 2.5,
              "invertY": true,
              "fieldOfView": 75,
              "onScreenControls": false,
              "windowMode": "Fullscreen",
            }
            """);

        var settings = ControlSettings.Load(path);

        Assert.Equal([Key.Up], settings.Keys.Forward);
        Assert.Equal([Key.Escape, Key.Backspace], settings.Keys.Pause);
        Assert.Empty(settings.Keys.Reload);
        Assert.Equal(KeyBindings.Default.Back, settings.Keys.Back);
        Assert.Equal((2.5f, true, 75f, false, WindowMode.Fullscreen),
            (settings.MouseSensitivity, settings.InvertY, settings.FieldOfView, settings.OnScreenControls, settings.WindowMode));
        Assert.DoesNotContain(host.Logger.Entries, e => e.Level >= LogLevel.Warning);
    }

    // Each broken field is named and keeps its default; the good field beside it still counts.
    [Theory]
    [InlineData("\"mouseSensitivity\": \"fast\"", "mouseSensitivity")]
    [InlineData("\"mouseSensitivity\": 0", "mouseSensitivity")]
    [InlineData("\"fieldOfView\": 500", "fieldOfView")]
    [InlineData("\"invertY\": 1", "invertY")]
    [InlineData("\"windowMode\": \"maximised\"", "windowMode")]
    [InlineData("\"keys\": { \"forward\": \"Shift+W\" }", "keys.forward")]
    [InlineData("\"keys\": { \"forward\": \"7\" }", "keys.forward")]
    [InlineData("\"keys\": { \"jump\": \"Space\" }", "keys.jump")]
    [InlineData("\"keys\": [\"W\"]", "keys")]
    [InlineData("\"invertYY\": true", "invertYY")]
    public void A_broken_field_is_reported_with_the_file_and_the_field_and_keeps_its_default(string field, string name)
    {
        using var host = new HeadlessHost();
        using var folder = new TempFolder();
        var path = Write(folder, $$"""{ {{field}}, "onScreenControls": false }""");

        var settings = ControlSettings.Load(path);

        Assert.True(host.Logger.Contains(LogLevel.Warning, $"{path}: field '{name}'"), string.Join("\n", host.Logger.Entries));
        Assert.Equal(ControlSettings.Default with { OnScreenControls = false }, settings);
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

    [Fact]
    public void Rebound_keys_drive_the_controls_and_the_old_ones_do_not()
    {
        using var host = new HeadlessHost();
        DesktopBindings.Settings = new ControlSettings { Keys = KeyBindings.Default with { Forward = [Key.Up], PickUp = [Key.Enter] } };
        var scene = ControlsScene.Load(host);

        scene.Press(Key.W, Key.E);
        var old = (scene.StickValue.Y, scene.Heard.Count);
        scene.Lift(Key.W, Key.E);
        scene.Press(Key.Up, Key.Enter);

        Assert.Equal((0f, 0), old);
        Assert.Equal(0.7f, scene.StickValue.Y, 0.0001f);
        Assert.Equal(["PickUp true"], scene.Heard);
    }

    private static string Write(TempFolder folder, string text)
    {
        var path = folder.File(ControlSettings.FileName);
        File.WriteAllText(path, text);
        return path;
    }
}
