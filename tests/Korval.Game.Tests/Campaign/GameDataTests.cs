/*
 * Checks how the campaign database answers index lookups and how its static instance behaves
 * across scene loads. Each test runs in its own HeadlessHost and disposes it, and the last one
 * depends on no instance being left behind by an earlier host.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Scenes;
using Korval.Game.Campaign;

namespace Korval.Game.Tests.Campaign;

public sealed class GameDataTests
{
    private static readonly Mission[] Campaign =
    [
        new Mission
        {
            name = "Test run",
            Levels = [new Level { objective = "first", target = 1 }, new Level { objective = "last", target = 2 }],
        },
    ];

    [Fact]
    public void The_last_level_is_count_minus_one_and_count_is_an_index_error()
    {
        using var host = new HeadlessHost();
        host.LoadScene(AddDatabase);
        var data = GameData.Instance!;

        Assert.Equal("last", data.getSelectedLevel(0, 1).getObjective());
        // With one mission of two levels, level 2 and mission 1 are each the first index past the
        // end.
        Assert.Throws<IndexOutOfRangeException>(() => data.getSelectedLevel(0, 2));
        Assert.Throws<IndexOutOfRangeException>(() => data.getSelectedMission(1));
    }

    [Fact]
    public void Loading_the_database_scene_twice_leaves_exactly_the_first_instance()
    {
        using var host = new HeadlessHost(new BuildList().Add("Menu", AddDatabase));
        host.LoadScene("Menu");
        var first = GameData.Instance;

        SceneLoader.Load("Menu");
        // The second load runs AddDatabase again, so a second GameData is created and has two
        // frames to give way to the first.
        host.Step(2);

        Assert.Same(first, GameData.Instance);
        Assert.Single(SceneObject.FindAll<GameData>());
    }

    [Fact]
    public void The_instance_is_empty_before_any_database_wakes()
    {
        using var host = new HeadlessHost();
        Assert.Null(GameData.Instance);
    }

    private static void AddDatabase() => new SceneObject("GameData").AddComponent<GameData>().Missions = Campaign;
}
