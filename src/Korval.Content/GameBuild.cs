using Korval.Content.Campaign;
using Korval.Content.Scenes;
using Korval.Engine.Scenes;

namespace Korval.Content;

/// <summary>The build list: every scene the program can load, in build-index order.</summary>
public static class GameBuild
{
    /// <summary>Levels in the gameplay scene, and so in mission 0 of the campaign file.</summary>
    public const int LevelCount = 15;

    /// <summary>Creates the build list over the loaded campaign.</summary>
    public static BuildList Create(CampaignData campaign)
    {
        ArgumentNullException.ThrowIfNull(campaign);
        // The game's own scenes come first, in the order its flow loads them by index:
        // 0 "Loading", 1 "MainMenu", 2 "Loading 1", 3 "CutScene", 4 "KorvalGame".
        // Tool scenes (previews and sandboxes) follow them.
        var build = new BuildList()
            .Add(ProvingGroundScene.Name, ProvingGroundScene.Build)
            .Add(ShowcaseScene.Name, ShowcaseScene.Build)
            .Add(LevelPreviewScene.Name, () => LevelPreviewScene.Build(campaign))
            .Add(SandboxScene.Name, SandboxScene.Build);
        foreach (var (name, start) in SandboxScene.Variants) build.Add(name, () => SandboxScene.Build(start));
        return build;
    }

    /// <summary>The scene names in build-index order.</summary>
    public static IEnumerable<string> SceneNames(BuildList build)
    {
        for (var i = 0; i < build.Count; i++) yield return build[i].Name;
    }
}
