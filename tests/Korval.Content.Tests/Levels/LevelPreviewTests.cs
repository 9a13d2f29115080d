/*
 * Checks how the preview scene picks its level from an environment variable and what it then
 * shows: the chosen level alone, seen from the player's start. The parsing is tested directly
 * through ChosenLevel, and the scene by loading it from the real build list.
 */
using Korval.Content.Scenes;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Rendering;

namespace Korval.Content.Tests.Levels;

public sealed class LevelPreviewTests
{
    /// <summary>
    /// The level count passed in is 15, so 14 is the last number accepted and 15 falls back to 0.
    /// Outer spaces are allowed, signs are not, and a number too big for an int must give 0 rather
    /// than throw.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData(" 14 ", 14)]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("fourteen", 0)]
    [InlineData("-1", 0)]
    [InlineData("+2", 0)]
    [InlineData("15", 0)]
    [InlineData("99999999999", 0)]
    public void The_level_comes_from_the_variable_and_anything_but_a_level_number_means_level_0(string? text, int expected) =>
        Assert.Equal(expected, LevelPreviewScene.ChosenLevel(text, 15));

    [Fact]
    public void The_preview_follows_the_games_own_scenes_and_looks_out_from_the_chosen_levels_start_at_eye_height()
    {
        // The variable belongs to the whole process, so its old value is kept and put back in the
        // finally block even when an assertion fails.
        var before = Environment.GetEnvironmentVariable(LevelPreviewScene.LevelVariable);
        Environment.SetEnvironmentVariable(LevelPreviewScene.LevelVariable, "9");
        try
        {
            var build = GameBuild.Create(CampaignLevels.Campaign);
            using var host = new HeadlessHost(build);

            host.LoadScene(LevelPreviewScene.Name);

            var names = GameBuild.SceneNames(build).ToList();
            Assert.True(names.IndexOf(LevelPreviewScene.Name) > names.IndexOf(KorvalGameScene.Name));
            var layout = CampaignLevels.Layouts[9];
            var camera = Assert.IsType<Camera>(Camera.Current);
            Assert.Equal(layout.PlayerStart.Position.Y + 1.7f, camera.Transform.Position.Y, 1e-3f);
            Assert.Equal(layout.PlayerStart.Position.X, camera.Transform.Position.X, 1e-3f);
            // Index 9 carries the name "Level 10", and the missing "Level 1" shows that other
            // levels are not built alongside it.
            Assert.True(SceneObject.Find("Level 10") is { ActiveSelf: true });
            Assert.Null(SceneObject.Find("Level 1"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(LevelPreviewScene.LevelVariable, before);
        }
    }
}
