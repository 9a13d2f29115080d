namespace Korval.Content.Tests.Scenes;

public sealed class GameBuildTests
{
    [Fact]
    public void The_game_scenes_stand_at_the_indices_the_flow_loads_them_by()
    {
        var names = GameBuild.SceneNames(GameScenes.Build).ToArray();

        // The intro "CutScene" joins at index 3 and moves the gameplay scene to its index 4.
        Assert.Equal(["Loading", "MainMenu", "Loading 1", "KorvalGame"], names[..4]);
    }
}
