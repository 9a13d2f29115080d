/*
 * Builds the whole campaign world as one scene and checks what is left behind: separate inactive
 * roots, rising progress, and a single level's meshes and sky once its root is activated. The
 * build fills the list passed to it while the scene loads, so the tests read that list only after
 * LoadSceneNow returns.
 */
using Korval.Content.Levels;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Rendering;
using Korval.Engine.Scenes;

namespace Korval.Content.Tests.Levels;

public sealed class KorvalGameWorldTests
{
    [Fact]
    public void Every_level_is_built_under_its_own_inactive_root_a_step_at_a_time_in_level_order()
    {
        using var host = new HeadlessHost();
        var levels = new List<LevelMarkers>();
        var progress = new List<float>();
        host.Runtime.LoadSceneNow(new SceneDefinition("World", () => Record(KorvalGameWorld.Build(CampaignLevels.Campaign, levels), progress)));

        // Names count from 1 but layout indices from 0, so levels[9] is "Level 10".
        Assert.Equal(Enumerable.Range(1, CampaignLevels.Count).Select(n => $"Level {n}"), levels.Select(l => l.Root.Name));
        Assert.Equal(Enumerable.Range(0, CampaignLevels.Count), levels.Select(l => l.Layout.Index));
        Assert.All(levels, l => Assert.Null(l.Root.Transform.Parent));
        Assert.All(levels, l => Assert.False(l.Root.ActiveSelf));
        Assert.Empty(MeshRenderer.All);
        Assert.Equal(CampaignLevels.Count, progress.Count);
        // Pairing the list with itself shifted by one compares neighbours, 14 pairs for 15 values.
        // The comparison is strict, so a level that reports no progress of its own fails.
        Assert.All(progress.Zip(progress.Skip(1)), pair => Assert.True(pair.Second > pair.First));
        Assert.Equal(1f, progress[^1]);
    }

    // Only the first active atmosphere is drawn, so the level being played must bring its own.
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(14)]
    public void The_activated_level_alone_is_drawn_under_its_own_sky(int level)
    {
        using var host = new HeadlessHost();
        var levels = new List<LevelMarkers>();
        host.Runtime.LoadSceneNow(new SceneDefinition("World", () => KorvalGameWorld.Build(CampaignLevels.Campaign, levels)));

        levels[level].Root.SetActive(true);

        var sky = SceneObject.FindFirst<Atmosphere>();
        Assert.NotNull(sky);
        Assert.True(sky.Transform.IsChildOf(levels[level].Root.Transform));
        Assert.Equal(levels[level].Layout.Atmosphere.FogEnd, sky.FogEnd);
        Assert.All(MeshRenderer.All, r => Assert.True(r.Transform.IsChildOf(levels[level].Root.Transform)));
    }

    /// <summary>
    /// Being an iterator, this notes a value only when the loader asks for the next step, so the
    /// list shows the steps the loader really took.
    /// </summary>
    private static IEnumerable<float> Record(IEnumerable<float> steps, List<float> progress)
    {
        foreach (var step in steps)
        {
            progress.Add(step);
            yield return step;
        }
    }
}
