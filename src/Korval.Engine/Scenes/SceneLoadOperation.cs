namespace Korval.Engine.Scenes;

/// <summary>An asynchronous scene load: the new scene is built a chunk per frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition scene, int buildIndex)
    {
        Scene = scene;
        BuildIndex = buildIndex;
    }

    /// <summary>Progress from 0 to 1; it reaches 1 when the new scene has replaced the old one.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the new scene has replaced the old one.</summary>
    public bool IsDone { get; internal set; }

    internal SceneDefinition Scene { get; }

    internal int BuildIndex { get; }

    internal IEnumerator<float>? Steps { get; set; }

    internal Scene? Target { get; set; }
}
