using Korval.Engine.Scenes;

namespace Korval.Game.Tests.Fixtures;

/// <summary>
/// Build lists for scenes that load others by index: the scene under test at its own index and
/// empty stand-ins elsewhere, each writing "build NAME" into the journal when it starts building.
/// </summary>
internal static class Placeholders
{
    public static readonly string[] Names = ["Loading", "MainMenu", "Loading 1", "CutScene", "KorvalGame"];

    /// <summary>The game's five scenes in order, <paramref name="real"/> supplying the builders of the ones under test.</summary>
    public static BuildList Build(List<string> journal, IReadOnlyDictionary<string, Action> real)
    {
        var list = new BuildList();
        foreach (var name in Names)
            list.Add(real.TryGetValue(name, out var build) ? new SceneDefinition(name, build) : new SceneDefinition(name, () => Stand(journal, name)));
        return list;
    }

    // Built in three chunks, so a background load reports progress on the way.
    private static IEnumerable<float> Stand(List<string> journal, string name)
    {
        journal.Add("build " + name);
        yield return 0.3f;
        yield return 0.6f;
        yield return 1f;
    }
}
