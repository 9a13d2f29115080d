using Korval.Engine.Hosting;
using Korval.Engine.Preferences;

namespace Korval.Engine.Tests.Preferences;

// A running game writes what changed within a second, without waiting for a scene change or
// a clean quit, so a killed process loses at most the last second.
public sealed class PreferencesSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_change_reaches_the_file_within_a_second_and_the_next_one_a_second_after_that()
    {
        var store = new JsonFilePreferenceStore(_folder.Path);
        using var host = new HeadlessHost(prefs: store);
        host.Advance(Runtime.PreferencesSaveSeconds);

        Prefs.SetInt("TotalCash", 300);
        host.Step();
        var first = OnDisk();
        Prefs.SetInt("TotalCash", 250);
        host.Advance(Runtime.PreferencesSaveSeconds / 2);
        var meanwhile = OnDisk();
        host.Advance(Runtime.PreferencesSaveSeconds / 2 + host.FrameLength);

        Assert.Equal((300, 300, 250), (first, meanwhile, OnDisk()));
        Assert.False(store.IsDirty);
    }

    private int OnDisk() => new JsonFilePreferenceStore(_folder.Path).GetInt("TotalCash");
}
