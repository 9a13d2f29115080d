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
    private PlayRun(int level, Action<IPreferenceStore>? saved, IReadOnlyList<Vector3> enemies)
    {
        Scene = new PlayScene { EnemySpawns = enemies };
        Host = new HeadlessHost(Placeholders.Build(Journal, new Dictionary<string, Action> { ["KorvalGame"] = Scene.Build }));
        Host.Prefs.SetInt(SavedKeys.TotalLevels, 1);
        Host.Prefs.SetInt(SavedKeys.SelectedLevel, level);
        saved?.Invoke(Host.Prefs);
        Host.LoadScene("KorvalGame");
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public PlayScene Scene { get; }
    public List<string> Journal { get; } = [];
    public IPreferenceStore Prefs => Host.Prefs;

    public static PlayRun Start(int level = 0, Action<IPreferenceStore>? saved = null, IReadOnlyList<Vector3>? enemies = null) =>
        new(level, saved, enemies ?? []);

    /// <summary>One frame with a finger held on the stick at <paramref name="deflection"/> (+y forwards).</summary>
    public void HoldStick(Vector2 deflection) =>
        Touch(TouchPhase.Began, PlayScene.StickCentre + new Vector2(deflection.X, -deflection.Y) * 100f, Vector2.Zero);

    /// <summary>One frame in which finger 0 is in <paramref name="phase"/> at <paramref name="at"/>, moved by <paramref name="delta"/>.</summary>
    public void Touch(TouchPhase phase, Vector2 at, Vector2 delta)
    {
        Host.Input.Touches.Clear();
        Host.Input.Touches.Add(new Touch(0, phase, at, delta));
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
