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
}
