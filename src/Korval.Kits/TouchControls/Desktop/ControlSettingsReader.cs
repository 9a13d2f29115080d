/*
 * Turns the settings file's bytes into a ControlSettings by starting from the defaults and folding
 * one JSON field after another into the record. Read loads and parses, ReadRoot walks the fields,
 * and Field picks by name the helper that checks the value. A helper given a value that does not
 * fit logs a warning and returns the fallback it was passed; text that cannot be decoded surfaces
 * as InvalidOperationException instead and is caught around a single field or name. The field
 * names and value forms must stay in step with ControlSettingsWriter.Serialize.
 */
using System.Globalization;
using System.Text.Json;
using Korval.Engine.Logging;
using Korval.Engine.Platform;

namespace Korval.Kits.TouchControls.Desktop;

/// <summary>
/// Reads the settings file field by field, so that one broken field costs only that field: it
/// is reported with the file and the field and keeps its default, whatever went wrong in it. A
/// file that cannot be read, is not a regular file of a sensible size, or is not a JSON object is
/// reported and gives the defaults.
/// </summary>
internal static class ControlSettingsReader
{
    // A hand-edited settings file is a few hundred bytes; anything far larger is not one.
    private const int MaxBytes = 64 * 1024;

    /// <summary>
    /// Comments and trailing commas are accepted for people editing by hand. The writer builds the
    /// file from the settings alone, so such comments are gone after the next save.
    /// </summary>
    private static readonly JsonDocumentOptions _options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static ControlSettings Read(string path)
    {
        var bytes = ReadBytes(path);
        // Null covers a missing file as well as a refused one; ReadBytes has already logged
        // whatever deserved a warning.
        if (bytes is null) return ControlSettings.Default;
        try
        {
            // The whole file is parsed before any field is read, so a syntax error anywhere costs
            // every setting, unlike a bad value. ReadRoot finishes before the document is
            // disposed, as its elements cannot be read afterwards.
            using var document = JsonDocument.Parse(bytes, _options);
            if (document.RootElement.ValueKind == JsonValueKind.Object) return ReadRoot(path, document.RootElement);
            Log.Warning($"{path}: the file must hold one JSON object; using the default settings");
        }
        catch (JsonException e)
        {
            Log.Warning($"{path}: not valid JSON at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}; using the default settings");
        }
        return ControlSettings.Default;
    }

    private static byte[]? ReadBytes(string path)
    {
        var file = SmallFile.Read(path, MaxBytes);
        switch (file.Status)
        {
            case SmallFileStatus.Read:
                return file.Bytes;
            // A player who has saved nothing yet has no file, so this case stays silent.
            case SmallFileStatus.Missing:
                return null;
            case SmallFileStatus.Unreadable:
                Log.Warning($"{path}: could not be read ({file.Problem}); using the default settings");
                return null;
            default:
                Log.Warning($"{path}: {file.Problem}, so not a settings file; using the default settings");
                return null;
        }
    }

    /// <summary>
    /// A repeated field is applied on top of the earlier one, whose value is by then the fallback:
    /// "invertY": true followed by "invertY": 5 stays true. A second "keys" object instead starts
    /// again from the default keys.
    /// </summary>
    private static ControlSettings ReadRoot(string path, JsonElement root)
    {
        var settings = ControlSettings.Default;
        foreach (var field in root.EnumerateObject())
        {
            if (Name(path, "", field) is not { } name) continue;
            try
            {
                // If this throws, the assignment does not happen and settings keeps what the
                // earlier fields gave it.
                settings = Field(path, name, field.Value, settings);
            }
            catch (InvalidOperationException)
            {
                // A text holding half of a surrogate pair parses as JSON but cannot become a string.
                Warn(path, name, $"holds text that is not valid Unicode, found {Shown(field.Value)}; using the default");
            }
        }
        return settings;
    }

    /// <summary>
    /// Names match exactly, case included, so "InvertY" lands in Unknown. A new setting needs an
    /// arm here and a matching line in the writer.
    /// </summary>
    private static ControlSettings Field(string path, string name, JsonElement value, ControlSettings settings) => name switch
    {
        "keys" => settings with { Keys = ReadKeys(path, value) },
        "mouseSensitivity" => settings with { MouseSensitivity = Number(path, "mouseSensitivity", value, 0.05f, 20f, settings.MouseSensitivity) },
        "invertY" => settings with { InvertY = Flag(path, "invertY", value, settings.InvertY) },
        "aimMode" => settings with { AimMode = Named(path, "aimMode", value, settings.AimMode) },
        "gamepadLookSpeed" => settings with { GamepadLookSpeed = Number(path, "gamepadLookSpeed", value, 100f, 3000f, settings.GamepadLookSpeed) },
        "fieldOfView" => settings with { FieldOfView = Number(path, "fieldOfView", value, ControlSettings.MinFieldOfView, ControlSettings.MaxFieldOfView, settings.FieldOfView) },
        "windowMode" => settings with { WindowMode = Named(path, "windowMode", value, settings.WindowMode) },
        "vsync" => settings with { VSync = Flag(path, "vsync", value, settings.VSync) },
        "frameRateCap" => settings with { FrameRateCap = Cap(path, value, settings.FrameRateCap) },
        "showFps" => settings with { ShowFps = Flag(path, "showFps", value, settings.ShowFps) },
        "uiScale" => settings with { UiScale = Number(path, "uiScale", value, ControlSettings.MinUiScale, ControlSettings.MaxUiScale, settings.UiScale) },
        "masterVolume" => settings with { MasterVolume = Volume(path, "masterVolume", value, settings.MasterVolume) },
        "musicVolume" => settings with { MusicVolume = Volume(path, "musicVolume", value, settings.MusicVolume) },
        "effectsVolume" => settings with { EffectsVolume = Volume(path, "effectsVolume", value, settings.EffectsVolume) },
        "onScreenControls" => settings with { OnScreenControls = ControlsMode(path, value, settings.OnScreenControls) },
        _ => Unknown(path, name, settings),
    };

    /// <summary>The field's name, or null (with a warning) when the name itself is not valid text.</summary>
    private static string? Name(string path, string prefix, JsonProperty field)
    {
        try
        {
            // Escapes in the name are decoded here rather than during parsing, so half a surrogate
            // pair throws at this point.
            return field.Name;
        }
        catch (InvalidOperationException)
        {
            Warn(path, prefix + RawName(field), "its name is not valid Unicode; ignored");
            return null;
        }
    }

    /// <summary>
    /// Starts from the default keys and replaces one action at a time, so actions the file leaves
    /// out keep their defaults.
    /// </summary>
    private static KeyBindings ReadKeys(string path, JsonElement value)
    {
        var keys = KeyBindings.Default;
        if (value.ValueKind != JsonValueKind.Object)
        {
            Warn(path, "keys", "expected an object of action names to key names; using the default keys");
            return keys;
        }
        foreach (var field in value.EnumerateObject())
        {
            if (Name(path, "keys.", field) is not { } name) continue;
            if (KeyActions.Find(name) is not { } action)
            {
                Warn(path, "keys." + name, $"not an action ({KeyActions.Names}); ignored");
                continue;
            }
            // Declared outside the try because a refused value and undecodable text both set it
            // and then share the warning below; success skips that warning with continue.
            string problem;
            try
            {
                if (KeyActions.Parse(field.Value, out var bound, out problem))
                {
                    keys = action.With(keys, bound);
                    continue;
                }
            }
            catch (InvalidOperationException)
            {
                problem = $"{Shown(field.Value)} is not valid Unicode";
            }
            Warn(path, "keys." + name, $"{problem}; using {string.Join(", ", action.Get(keys))}");
        }
        return keys;
    }

    /// <summary>
    /// Both ends are allowed, and a value outside is refused rather than clamped: a
    /// mouseSensitivity of 25 against 0.05 to 20 gives the fallback, not 20.
    /// </summary>
    private static float Number(string path, string field, JsonElement value, float min, float max, float fallback)
    {
        // The kind is checked first because TryGetSingle throws on anything but a number.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && number >= min && number <= max) return number;
        // The invariant culture prints 0.05 with a point, as JSON needs it, whatever the player's
        // locale.
        Warn(path, field, string.Create(CultureInfo.InvariantCulture, $"expected a number from {min} to {max}, found {Shown(value)}; using {fallback}"));
        return fallback;
    }

    private static bool Flag(string path, string field, JsonElement value, bool fallback)
    {
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        Warn(path, field, $"expected true or false, found {Shown(value)}; using {(fallback ? "true" : "false")}");
        return fallback;
    }

    /// <summary>One of <typeparamref name="T"/>'s names, in any case; numbers are not names.</summary>
    private static T Named<T>(string path, string field, JsonElement value, T fallback) where T : struct, Enum
    {
        // A value that is not a string becomes null, which equals no name and so falls through to
        // the warning.
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        foreach (var name in Enum.GetNames<T>())
            if (string.Equals(text, name, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<T>(name);
        var names = string.Join(" or ", Enum.GetNames<T>().Select(n => $"\"{n.ToLowerInvariant()}\""));
        Warn(path, field, $"expected {names}, found {Shown(value)}; using {fallback.ToString().ToLowerInvariant()}");
        return fallback;
    }

    // Older files said only whether the controls show: true is shown, false hidden.
    private static OnScreenControls ControlsMode(string path, JsonElement value, OnScreenControls fallback) => value.ValueKind switch
    {
        JsonValueKind.True => OnScreenControls.Shown,
        JsonValueKind.False => OnScreenControls.Hidden,
        _ => Named(path, "onScreenControls", value, fallback),
    };

    private static int Volume(string path, string field, JsonElement value, int fallback)
    {
        // TryGetInt32 refuses fractions, so 50.5 gives the fallback instead of being rounded.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number is >= 0 and <= 100) return number;
        Warn(path, field, $"expected a whole number from 0 to 100, found {Shown(value)}; using {fallback}");
        return fallback;
    }

    /// <summary>
    /// Both "none", in any case, and the number 0 mean no cap, since 0 is among FrameRateCaps; a
    /// number not offered, such as 90, is refused.
    /// </summary>
    private static int Cap(string path, JsonElement value, int fallback)
    {
        if (value.ValueKind == JsonValueKind.String && string.Equals(value.GetString(), "none", StringComparison.OrdinalIgnoreCase)) return 0;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && ControlSettings.FrameRateCaps.Contains(number)) return number;
        Warn(path, "frameRateCap", $"expected 30, 60, 120 or \"none\", found {Shown(value)}; using {ControlSettingsWriter.CapName(fallback)}");
        return fallback;
    }

    /// <summary>
    /// Leaves the settings untouched, so one unknown name does not disturb the rest; the writer
    /// does not carry it into the next save.
    /// </summary>
    private static ControlSettings Unknown(string path, string field, ControlSettings settings)
    {
        Warn(path, field, "not a setting; ignored");
        return settings;
    }

    private static void Warn(string path, string field, string message) => Log.Warning($"{path}: field '{field}': {message}");

    /// <summary>A short, single-line picture of a value for a warning.</summary>
    private static string Shown(JsonElement value) => Shown(value.GetRawText());

    /// <summary>The name of a field as written in the file, escapes and quotes included.</summary>
    private static string RawName(JsonProperty field)
    {
        // The property's raw text is its quoted name, a colon and its value, with escapes
        // undecoded, so this works where reading Name threw.
        var raw = field.ToString();
        // Starts past the opening quote and steps over a backslash together with the character
        // after it, so an escaped quote does not end the name. For "a\"b": 1 the index goes 1, 2,
        // 4, 5 and the slice is "a\"b".
        var end = 1;
        while (end < raw.Length && raw[end] != '"') end += raw[end] == '\\' ? 2 : 1;
        return Shown(raw[..Math.Min(end + 1, raw.Length)]);
    }

    private static string Shown(string rawText)
    {
        // Line breaks are flattened before measuring, so an object spread over several lines stays
        // on one log line. Text of 40 characters is kept whole; 41 are cut to 40 and an ellipsis.
        var raw = rawText.ReplaceLineEndings(" ");
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }
}
