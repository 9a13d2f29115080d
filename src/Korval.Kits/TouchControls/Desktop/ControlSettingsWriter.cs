using System.Text.Json;
using Korval.Engine.Logging;
using Korval.Engine.Platform;

namespace Korval.Kits.TouchControls.Desktop;

/// <summary>
/// Writes every setting to the settings file in the form its reader takes. The file is written
/// whole to a temporary file of its own beside it, brought to the disk, and only then put in
/// the settings file's place, so a crash mid-write leaves the last good file.
/// </summary>
internal static class ControlSettingsWriter
{
    private static readonly JsonWriterOptions _options = new() { Indented = true };

    /// <summary>Writes <paramref name="settings"/> to <paramref name="path"/>; false (and a warning) when it could not.</summary>
    public static bool Write(string path, ControlSettings settings)
    {
        try
        {
            AtomicFile.Write(path, Serialize(settings));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path}: the settings could not be saved ({e.GetType().Name}); they stay in force until the game closes");
            return false;
        }
    }

    /// <summary>The settings as the file holds them.</summary>
    public static byte[] Serialize(ControlSettings settings)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, _options))
        {
            json.WriteStartObject();
            json.WriteStartObject("keys");
            foreach (var action in KeyBindings.ActionNames)
            {
                json.WriteStartArray(action);
                foreach (var binding in settings.Keys.Get(action)) json.WriteStringValue(binding.Name);
                json.WriteEndArray();
            }
            json.WriteEndObject();
            json.WriteNumber("mouseSensitivity", settings.MouseSensitivity);
            json.WriteBoolean("invertY", settings.InvertY);
            json.WriteString("aimMode", Name(settings.AimMode));
            json.WriteNumber("gamepadLookSpeed", settings.GamepadLookSpeed);
            json.WriteNumber("fieldOfView", settings.FieldOfView);
            json.WriteString("windowMode", Name(settings.WindowMode));
            json.WriteBoolean("vsync", settings.VSync);
            if (settings.FrameRateCap == 0) json.WriteString("frameRateCap", CapName(0));
            else json.WriteNumber("frameRateCap", settings.FrameRateCap);
            json.WriteBoolean("showFps", settings.ShowFps);
            json.WriteNumber("uiScale", settings.UiScale);
            json.WriteNumber("masterVolume", settings.MasterVolume);
            json.WriteNumber("musicVolume", settings.MusicVolume);
            json.WriteNumber("effectsVolume", settings.EffectsVolume);
            json.WriteString("onScreenControls", Name(settings.OnScreenControls));
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>A choice's name in the file: its name with a small first letter ("borderless").</summary>
    public static string Name<T>(T choice) where T : struct, Enum
    {
        var name = choice.ToString();
        return string.Create(name.Length, name, (span, text) =>
        {
            text.AsSpan().CopyTo(span);
            span[0] = char.ToLowerInvariant(span[0]);
        });
    }

    public static string CapName(int cap) => cap == 0 ? "none" : cap.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
