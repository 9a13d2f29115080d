using Korval.Engine.Hosting;
using Korval.Engine.Preferences;
using Korval.Game.Campaign;

namespace Korval.Game.Tests.Fixtures;

/// <summary>A host in the fixture main menu, after its first frame, with the game's other scenes as stand-ins.</summary>
internal sealed class MenuRun : IDisposable
{
    private MenuRun(Action<IPreferenceStore>? saved, bool afterWin)
    {
        Host = new HeadlessHost(Placeholders.Build(Scene.Journal, new Dictionary<string, Action> { ["MainMenu"] = Scene.Build }));
        saved?.Invoke(Host.Prefs);
        GameplayController.next = afterWin;
        Host.LoadScene("MainMenu");
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public MenuScene Scene { get; } = new();

    /// <summary>Opens the menu with <paramref name="saved"/> values in the store; <paramref name="afterWin"/> returns from a completed level.</summary>
    public static MenuRun Start(Action<IPreferenceStore>? saved = null, bool afterWin = false) => new(saved, afterWin);

    public void Dispose() => Host.Dispose();
}
