namespace Korval.Engine.Preferences;

/// <summary>
/// The preferences store behind <c>Prefs</c>: int, float and string values by
/// case-sensitive key. A key holds one value of one type; reading it as another type, or
/// reading a missing key, gives that type's zero value.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Stores an integer under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetInt(string key, int value);

    /// <summary>The integer under <paramref name="key"/>, or 0.</summary>
    int GetInt(string key);

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetFloat(string key, float value);

    /// <summary>The float under <paramref name="key"/>, or 0.</summary>
    float GetFloat(string key);

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetString(string key, string value);

    /// <summary>The string under <paramref name="key"/>, or the empty string.</summary>
    string GetString(string key);

    /// <summary>Whether any value is stored under <paramref name="key"/>.</summary>
    bool HasKey(string key);

    /// <summary>Whether values changed since the last <see cref="Flush"/>.</summary>
    bool IsDirty { get; }

    /// <summary>Writes changed values to permanent storage (nothing to do when unchanged).</summary>
    void Flush();
}
