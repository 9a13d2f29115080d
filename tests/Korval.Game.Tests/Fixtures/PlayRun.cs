using System.Numerics;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.Preferences;
using Korval.Game.Campaign;

namespace Korval.Game.Tests.Fixtures;

/// <summary>
/// A host in the fixture gameplay scene after its first frame, with the game's other scenes as
/// stand-ins. The store starts as the main menu leaves a fresh install (level 0 of 1 unlocked)
/// unless <c>saved</c> says otherwise.
/// </summary>
internal sealed class PlayRun : IDisposable
{
    private PlayRun(int level, Action<IPreferenceStore>? saved)
    {
        Host = new HeadlessHost(Placeholders.Build(Journal, new Dictionary<string, Action> { ["KorvalGame"] = Scene.Build }));
        Host.Prefs.SetInt(SavedKeys.TotalLevels, 1);
        Host.Prefs.SetInt(SavedKeys.SelectedLevel, level);
        saved?.Invoke(Host.Prefs);
        Host.LoadScene("KorvalGame");
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public PlayScene Scene { get; } = new();
    public List<string> Journal { get; } = [];
    public IPreferenceStore Prefs => Host.Prefs;

    public static PlayRun Start(int level = 0, Action<IPreferenceStore>? saved = null) => new(level, saved);

    /// <summary>One frame with a finger held on the stick at <paramref name="deflection"/> (+y forwards).</summary>
    public void HoldStick(Vector2 deflection)
    {
        var at = PlayScene.StickCentre + new Vector2(deflection.X, -deflection.Y) * 100f;
        Host.Input.Touches.Clear();
        Host.Input.Touches.Add(new Touch(0, TouchPhase.Began, at, Vector2.Zero));
        Host.Step();
        Host.Input.Touches.Clear();
    }

    /// <summary>The enemies' report of <paramref name="count"/> deaths, one a frame.</summary>
    public void Kill(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            GameManager.instance!.updateTerroristKills();
            Host.Step();
        }
    }

    public void Dispose() => Host.Dispose();
}
