namespace Korval.Engine.Preferences;

/// <summary>
/// The typed key-value rules shared by every preferences store: a key holds one value of one
/// type, setting another type replaces it, and only a real change marks the store dirty so
/// that a game setting the same value every frame causes no writes.
/// </summary>
public abstract class PreferenceStore : IPreferenceStore
{
    /// <summary>Only stores of this assembly derive from here; they decide what a flush means.</summary>
    private protected PreferenceStore()
    {
    }

    /// <inheritdoc/>
    public bool IsDirty { get; private set; }

    private protected PreferenceDocument Values { get; set; } = new();

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Put(Values.Ints, key, value);

    /// <inheritdoc/>
    public int GetInt(string key) => Values.Ints.GetValueOrDefault(key);

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Put(Values.Floats, key, value);

    /// <inheritdoc/>
    public float GetFloat(string key) => Values.Floats.GetValueOrDefault(key);

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(Values.Strings, key, value);
    }

    /// <inheritdoc/>
    public string GetString(string key) => Values.Strings.GetValueOrDefault(key, string.Empty);

    /// <inheritdoc/>
    public bool HasKey(string key) =>
        Values.Ints.ContainsKey(key) || Values.Floats.ContainsKey(key) || Values.Strings.ContainsKey(key);

    /// <inheritdoc/>
    public abstract void Flush();

    private protected void MarkClean() => IsDirty = false;

    private void Put<T>(Dictionary<string, T> section, string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (section.TryGetValue(key, out var old))
        {
            if (EqualityComparer<T>.Default.Equals(old, value))
                return;
        }
        else
        {
            Values.Remove(key);
        }
        section[key] = value;
        IsDirty = true;
    }
}
