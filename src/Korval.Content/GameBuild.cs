using Korval.Content.Art;
using Korval.Content.Campaign;
using Korval.Content.Levels;
using Korval.Content.Scenes;
using Korval.Content.Scenes.Gameplay;
using Korval.Content.Sound;
using Korval.Engine.Logging;
using Korval.Engine.Scenes;
using Korval.Game.Campaign;
using Korval.Game.Menus;

namespace Korval.Content;

/// <summary>The build list: every scene the program can load, in build-index order.</summary>
public static class GameBuild
{
    /// <summary>Levels in the gameplay scene, and so in mission 0 of the campaign file.</summary>
    public const int LevelCount = 15;

    /// <summary>
    /// Creates the build list over the loaded campaign. The sounds and pictures are made once
    /// here and shared by every scene that uses them.
    /// </summary>
    public static BuildList Create(CampaignData campaign)
    {
        ArgumentNullException.ThrowIfNull(campaign);
        var sounds = new SoundLibrary();
        var art = new MenuArt();
        var links = new OutsideLinks();
        var play = new GameplayArt(sounds, art);
        // Laid out on first play and kept, so a replay builds its level without laying it out again.
        var levels = new CampaignLevelStore(campaign);
        // The game's own scenes come first, in the order its flow loads them by index:
        // 0 "Loading", 1 "MainMenu", 2 "Loading 1", 3 "CutScene", 4 "KorvalGame".
        // Tool scenes (previews and sandboxes) follow them.
        var build = new BuildList()
            .Add(LoadingScreenScene.StartUpName, () => LoadingScreenScene.BuildStartUp(art))
            .Add(MainMenuScene.Name, () => MainMenuScene.Build(campaign.Missions, sounds, art, links))
            .Add(LoadingScreenScene.BeforeLevelName, () =>
            {
                LoadingScreenScene.BuildBeforeLevel(art);
                // The screen before a level waits several seconds: the level gets ready meanwhile.
                // A level that cannot be laid out fails again, and is reported, when it loads.
                var played = LevelLaunch.PlayedOf(levels.Count);
                try { levels.Prepare(played); }
                catch (Exception e) { Log.Warning($"level {played} was not prepared ahead: {e.Message}"); }
            })
            .Add(CutSceneScene.Name, () => CutSceneScene.Build(campaign))
            .Add(KorvalGameScene.Name, () => KorvalGameScene.Build(levels, play))
            .Add(ProvingGroundScene.Name, ProvingGroundScene.Build)
            .Add(ShowcaseScene.Name, ShowcaseScene.Build)
            .Add(LevelPreviewScene.Name, () => LevelPreviewScene.Build(campaign))
            .Add(AdPreviewScene.Name, () => AdPreviewScene.Build(art))
            .Add(WeatherPreviewScene.Name, WeatherPreviewScene.Build)
            .Add(KillCamTrialScene.Name, () => KillCamTrialScene.Build(play))
            .Add(SoundCheckScene.Name, () => SoundCheckScene.Build(sounds))
            .Add(SandboxScene.Name, () => SandboxScene.Build(play, SandboxStart.OnFoot));
        foreach (var (name, start) in SandboxScene.Variants) build.Add(name, () => SandboxScene.Build(play, start));
        return build;
    }

    /// <summary>The scene names in build-index order.</summary>
    public static IEnumerable<string> SceneNames(BuildList build)
    {
        for (var i = 0; i < build.Count; i++) yield return build[i].Name;
    }
}
