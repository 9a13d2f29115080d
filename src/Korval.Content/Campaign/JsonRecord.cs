using System.Text.Json;

namespace Korval.Content.Campaign;

/// <summary>
/// One JSON object of the campaign file read strictly: every field it holds must be one of the
/// known names, no field may appear twice, and each field is read with exactly the JSON kind
/// it is meant to have. Nothing is coerced, so a typo in the data fails instead of going quiet.
/// </summary>
internal sealed class JsonRecord
{
    private const int ShownValueLength = 40;

    private readonly Dictionary<string, JsonElement> _fields = [];
    private readonly DataPlace _place;
    private readonly string _prefix;

    private JsonRecord(JsonElement element, DataPlace place, string prefix, IReadOnlyCollection<string> known)
    {
        _place = place;
        _prefix = prefix;
        foreach (var property in element.EnumerateObject())
        {
            var name = NameOf(property, place, prefix);
            if (!known.Contains(name))
                throw place.Fail($"unknown field \"{prefix}{name}\"");
            if (!_fields.TryAdd(name, property.Value))
                throw Fail(name, "appears twice");
        }
    }

    /// <summary>Reads <paramref name="element"/>, which must be an object, as the record at <paramref name="place"/>.</summary>
    public static JsonRecord Read(JsonElement element, DataPlace place, IReadOnlyCollection<string> known) =>
        element.ValueKind == JsonValueKind.Object
            ? new JsonRecord(element, place, "", known)
            : throw place.Fail($"must be an object (was {Shown(element)})");

    /// <summary>A nested object; its fields are named <c>field.inner</c> in errors.</summary>
    public JsonRecord Record(string field, IReadOnlyCollection<string> known) =>
        new(Value(field, JsonValueKind.Object, "an object"), _place, $"{_prefix}{field}.", known);

    public IReadOnlyList<JsonElement> List(string field) =>
        [.. Value(field, JsonValueKind.Array, "an array").EnumerateArray()];

    public string Text(string field)
    {
        var value = Value(field, JsonValueKind.String, "a string");
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // Half of a surrogate pair is valid JSON but no text.
            throw Fail(field, $"must be valid Unicode text (was {Shown(value)})");
        }
    }

    /// <summary>
    /// A whole number from 0 to <paramref name="max"/>: counts the level builder places one by one
    /// are bounded here, so an absurd count fails at load, naming its field, not later in a build.
    /// </summary>
    public int Count(string field, int max)
    {
        var count = Count(field);
        if (count < 0)
            throw Fail(field, $"must be >= 0 (was {count})");
        return count <= max ? count : throw Fail(field, $"must be <= {max} (was {count})");
    }

    public bool Flag(string field)
    {
        var value = Required(field);
        return value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : throw WrongKind(field, "true or false", value);
    }

    public int Count(string field)
    {
        var value = Value(field, JsonValueKind.Number, "a whole number");
        return value.TryGetInt32(out var number) ? number : throw WrongKind(field, "a whole number", value);
    }

    /// <summary>A lower-case name of one of <typeparamref name="T"/>'s values.</summary>
    public T Kind<T>(string field)
        where T : struct, Enum
    {
        var text = Text(field);
        var values = Enum.GetValues<T>();
        foreach (var value in values)
        {
            if (NameOf(value) == text)
                return value;
        }
        var names = string.Join(", ", values.Select(NameOf));
        throw Fail(field, $"must be one of {names} (was \"{text}\")");
    }

    public CampaignDataException Fail(string field, string problem) => _place.Fail(_prefix + field, problem);

    private JsonElement Value(string field, JsonValueKind kind, string kindName)
    {
        var value = Required(field);
        return value.ValueKind == kind ? value : throw WrongKind(field, kindName, value);
    }

    private JsonElement Required(string field) =>
        _fields.TryGetValue(field, out var value) ? value : throw Fail(field, "is missing");

    private CampaignDataException WrongKind(string field, string kindName, JsonElement value) =>
        Fail(field, $"must be {kindName} (was {Shown(value)})");

    private static string NameOf(JsonProperty property, DataPlace place, string prefix)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            var raw = property.ToString();
            throw place.Fail($"a field name in \"{prefix.TrimEnd('.')}\" is not valid Unicode text ({(raw.Length <= ShownValueLength ? raw : raw[..ShownValueLength] + "...")})");
        }
    }

    private static string NameOf<T>(T value)
        where T : struct, Enum =>
        value.ToString().ToLowerInvariant();

    private static string Shown(JsonElement value)
    {
        var text = value.GetRawText();
        return text.Length <= ShownValueLength ? text : text[..ShownValueLength] + "...";
    }
}
