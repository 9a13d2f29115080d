namespace Korval.Engine.Scenes;

/// <summary>Scene loading for game code: by name or build index, now (end of frame) or over several frames.</summary>
public static class SceneLoader
{
    /// <summary>Name of the current scene.</summary>
    public static string ActiveName => Runtime.Require().SceneSwitcher.Active.Name;

    /// <summary>Build index of the current scene.</summary>
    public static int ActiveIndex => Runtime.Require().SceneSwitcher.Active.BuildIndex;

    /// <summary>Replaces the current scene with <paramref name="name"/> at the end of this frame.</summary>
    public static void Load(string name) => Runtime.Require().SceneSwitcher.Request(name);

    /// <summary>Replaces the current scene with the one at <paramref name="buildIndex"/> at the end of this frame.</summary>
    public static void Load(int buildIndex) => Runtime.Require().SceneSwitcher.Request(buildIndex);

    /// <summary>Builds <paramref name="name"/> over the coming frames, then replaces the current scene.</summary>
    public static SceneLoadOperation LoadAsync(string name) => Runtime.Require().SceneSwitcher.RequestAsync(name);

    /// <summary>Builds the scene at <paramref name="buildIndex"/> over the coming frames, then replaces the current scene.</summary>
    public static SceneLoadOperation LoadAsync(int buildIndex) => Runtime.Require().SceneSwitcher.RequestAsync(buildIndex);
}
