using System.Text.Json.Serialization;

namespace Korval.Engine.Preferences;

/// <summary>
/// The stored values, one section per type. The same shape is the file's JSON layout, so a
/// file on disk reads like the store: <c>{"int":{..},"float":{..},"string":{..}}</c>.
/// </summary>
internal sealed class PreferenceDocument
{
    [JsonPropertyName("int")]
    public Dictionary<string, int> Ints { get; init; } = new(StringComparer.Ordinal);

    [JsonPropertyName("float")]
    public Dictionary<string, float> Floats { get; init; } = new(StringComparer.Ordinal);

    [JsonPropertyName("string")]
    public Dictionary<string, string> Strings { get; init; } = new(StringComparer.Ordinal);

    /// <summary>Drops <paramref name="key"/> from every section.</summary>
    public void Remove(string key)
    {
        Ints.Remove(key);
        Floats.Remove(key);
        Strings.Remove(key);
    }

    /// <summary>
    /// Whether the document could have been written by the store: no missing section, no null
    /// string, no key held by two types. Anything else came from outside and is not trusted.
    /// </summary>
    public bool IsWellFormed()
    {
        if (Ints is null || Floats is null || Strings is null)
            return false;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in Ints.Keys.Concat(Floats.Keys).Concat(Strings.Keys))
        {
            if (!seen.Add(key))
                return false;
        }
        return Strings.Values.All(value => value is not null);
    }
}
