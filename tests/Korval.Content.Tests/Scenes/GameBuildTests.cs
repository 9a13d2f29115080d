namespace Korval.Content.Tests.Scenes;

public sealed class GameBuildTests
{
    [Fact]
    public void The_game_scenes_stand_at_the_indices_the_flow_loads_them_by()
    {
        var names = GameBuild.SceneNames(GameScenes.Build).ToArray();

        Assert.Equal(["Loading", "MainMenu", "Loading 1"], names[..3]);
    }
}
