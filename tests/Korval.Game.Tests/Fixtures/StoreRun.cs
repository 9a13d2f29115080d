using Korval.Engine.Hosting;
using Korval.Engine.Preferences;

namespace Korval.Game.Tests.Fixtures;

/// <summary>A host in the fixture store scene after its first frame; the scene can be entered again.</summary>
internal sealed class StoreRun : IDisposable
{
    private StoreRun(Action<IPreferenceStore>? saved)
    {
        Host = new HeadlessHost(new Engine.Scenes.BuildList().Add("Store", () => Scene.Build()));
        saved?.Invoke(Host.Prefs);
        Enter();
    }

    public HeadlessHost Host { get; }
    public StoreScene Scene { get; } = new();
    public int Cash => Host.Prefs.GetInt("TotalCash");

    public static StoreRun Start(Action<IPreferenceStore>? saved = null) => new(saved);

    /// <summary>Loads the store scene afresh, as a player coming back to it would.</summary>
    public void Enter()
    {
        Host.LoadScene("Store");
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
