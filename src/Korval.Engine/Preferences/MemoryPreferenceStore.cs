namespace Korval.Engine.Preferences;

/// <summary>
/// A preferences store that lives in memory only, so tests start from defaults and leave
/// nothing behind.
/// </summary>
public sealed class MemoryPreferenceStore : PreferenceStore
{
    /// <summary>Nothing to write; the values only count as saved from here on.</summary>
    public override void Flush() => MarkClean();
}
