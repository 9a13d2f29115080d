using Korval.Engine.Core;

namespace Korval.Engine.Scenes;

/// <summary>A loaded (or loading) scene: its root objects in creation order.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's name on the build list ("Persistent" for objects kept across scenes).</summary>
    public string Name { get; }

    /// <summary>The scene's index on the build list, or −1.</summary>
    public int BuildIndex { get; }

    /// <summary>Whether the scene has finished building and its objects take part in the frame.</summary>
    public bool IsLoaded { get; internal set; }

    internal List<SceneObject> Roots { get; } = [];
}
