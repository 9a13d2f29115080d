namespace Korval.Engine.Scenes;

/// <summary>The scenes the program can load, by name and by index (the order they were added).</summary>
public sealed class BuildList
{
    private readonly List<SceneDefinition> _scenes = [];

    /// <summary>Number of scenes.</summary>
    public int Count => _scenes.Count;

    /// <summary>Adds a scene at the next index and returns the list for chaining.</summary>
    public BuildList Add(SceneDefinition scene)
    {
        if (IndexOf(scene.Name) >= 0) throw new ArgumentException($"scene '{scene.Name}' is already on the build list");
        _scenes.Add(scene);
        return this;
    }

    /// <summary>Adds a one-step scene builder.</summary>
    public BuildList Add(string name, Action build) => Add(new SceneDefinition(name, build));

    /// <summary>Adds a stepwise scene builder.</summary>
    public BuildList Add(string name, Func<IEnumerable<float>> build) => Add(new SceneDefinition(name, build));

    /// <summary>The scene at <paramref name="index"/>.</summary>
    public SceneDefinition this[int index] =>
        index >= 0 && index < _scenes.Count ? _scenes[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"no scene at build index {index} (the list has {_scenes.Count})");

    /// <summary>The index of the scene called <paramref name="name"/>, or −1.</summary>
    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    /// <summary>The scene called <paramref name="name"/> (throws when it is not on the list).</summary>
    public SceneDefinition Get(string name) =>
        IndexOf(name) is var i and >= 0 ? _scenes[i] : throw new ArgumentException($"scene '{name}' is not on the build list");
}
