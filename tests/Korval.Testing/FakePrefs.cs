/*
 * Keeps preferences in memory so that tests need no real store. Values share one dictionary across
 * types, so writing a key as another type replaces the old value, and IsDirty tells whether
 * anything was set since the last Flush.
 */
using Korval.Engine.Preferences;

namespace Korval.Testing;

/// <summary>A dictionary-backed store: one value of any type per key, zero values when missing.</summary>
public sealed class FakePrefs : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = [];

    public bool IsDirty { get; private set; }

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>
    /// A value stored as another type also reads as 0: nothing is converted.
    /// </summary>
    public int GetInt(string key) => _values.GetValueOrDefault(key) is int value ? value : 0;

    public void SetFloat(string key, float value) => Set(key, value);

    public float GetFloat(string key) => _values.GetValueOrDefault(key) is float value ? value : 0f;

    public void SetString(string key, string value) => Set(key, value);

    public string GetString(string key) => _values.GetValueOrDefault(key) as string ?? "";

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void Flush() => IsDirty = false;

    private void Set(string key, object value)
    {
        _values[key] = value;
        // Set even when the value is unchanged.
        IsDirty = true;
    }
}
