namespace Korval.Engine.Preferences;

/// <summary>The preferences store for game code: int, float and string values by case-sensitive key.</summary>
public static class Prefs
{
    /// <summary>The store itself, for game helpers that take one as a parameter.</summary>
    public static IPreferenceStore Store => Runtime.Require().Prefs;

    /// <summary>Stores an integer.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>The integer under <paramref name="key"/>, or 0.</summary>
    public static int GetInt(string key) => Store.GetInt(key);

    /// <summary>Stores a float.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>The float under <paramref name="key"/>, or 0.</summary>
    public static float GetFloat(string key) => Store.GetFloat(key);

    /// <summary>Stores a string.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>The string under <paramref name="key"/>, or "".</summary>
    public static string GetString(string key) => Store.GetString(key);

    /// <summary>Whether a value is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);
}
