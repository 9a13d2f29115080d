using System.Text.Json;

namespace Korval.Engine.Preferences;

/// <summary>
/// Reads the preferences file's object key by key, so one value that is wrong costs that key
/// alone: a value of the wrong type, a name or text that is not valid Unicode, a key given twice
/// or held by two types is dropped with a warning that names it, and the rest is kept.
/// </summary>
internal static class PreferenceReader
{
    public static PreferenceDocument Read(JsonElement root, Action<string> warn)
    {
        var document = new PreferenceDocument();
        var owner = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var section in root.EnumerateObject())
        {
            if (Name(section, "", warn) is not { } name)
                continue;
            switch (name)
            {
                case "int":
                    ReadSection(section.Value, name, document.Ints, owner, warn, Int);
                    break;
                case "float":
                    ReadSection(section.Value, name, document.Floats, owner, warn, Float);
                    break;
                case "string":
                    ReadSection(section.Value, name, document.Strings, owner, warn, Text);
                    break;
                default:
                    warn($"'{name}' is not a section of the preferences (int, float, string); ignored");
                    break;
            }
        }
        return document;
    }

    private delegate bool ValueReader<T>(JsonElement value, out T result);

    private static void ReadSection<T>(
        JsonElement section, string sectionName, Dictionary<string, T> values, Dictionary<string, string> owner, Action<string> warn, ValueReader<T> read)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            warn($"'{sectionName}' must be an object of keys and values; ignored");
            return;
        }
        foreach (var entry in section.EnumerateObject())
        {
            if (Name(entry, sectionName + ".", warn) is not { } key)
                continue;
            if (owner.TryGetValue(key, out var first))
            {
                warn($"key '{key}' is given again in '{sectionName}'; keeping the first, from '{first}'");
                continue;
            }
            bool good;
            T value;
            try
            {
                good = read(entry.Value, out value);
            }
            catch (InvalidOperationException)
            {
                // Text holding half of a surrogate pair parses as JSON but cannot become a string.
                good = false;
                value = default!;
            }
            if (!good)
            {
                warn($"key '{key}' in '{sectionName}' does not hold a valid {sectionName} ({Shown(entry.Value.GetRawText())}); dropped it");
                continue;
            }
            owner[key] = sectionName;
            values[key] = value;
        }
    }

    private static bool Int(JsonElement value, out int result)
    {
        result = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out result);
    }

    // The store writes NaN and the infinities by name, since JSON has no numbers for them.
    private static bool Float(JsonElement value, out float result)
    {
        result = 0;
        if (value.ValueKind == JsonValueKind.Number)
            return value.TryGetSingle(out result) && float.IsFinite(result);
        if (value.ValueKind != JsonValueKind.String)
            return false;
        result = value.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return result != 0f;
    }

    private static bool Text(JsonElement value, out string result)
    {
        result = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        return value.ValueKind == JsonValueKind.String;
    }

    private static string? Name(JsonProperty property, string prefix, Action<string> warn)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            warn($"a key in {(prefix.Length == 0 ? "the file" : $"'{prefix.TrimEnd('.')}'")} has a name that is not valid Unicode ({Shown(property.ToString())}); dropped it");
            return null;
        }
    }

    private static string Shown(string raw)
    {
        raw = raw.ReplaceLineEndings(" ");
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }
}
