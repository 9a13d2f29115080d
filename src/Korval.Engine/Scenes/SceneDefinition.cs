namespace Korval.Engine.Scenes;

/// <summary>
/// A scene on the build list: a name and a builder. The builder creates the scene's objects;
/// it yields its progress (0–1) between chunks of work, so an asynchronous load spreads the
/// building over several frames and reports real progress.
/// </summary>
public sealed class SceneDefinition
{
    /// <summary>Creates a definition from a stepwise builder.</summary>
    public SceneDefinition(string name, Func<IEnumerable<float>> build)
    {
        Name = name;
        Build = build;
    }

    /// <summary>Creates a definition from a builder that does all its work in one step.</summary>
    public SceneDefinition(string name, Action build)
        : this(name, () => Once(build))
    {
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>The builder: enumerating it creates the scene's objects.</summary>
    public Func<IEnumerable<float>> Build { get; }

    private static IEnumerable<float> Once(Action build)
    {
        build();
        yield return 1f;
    }
}
