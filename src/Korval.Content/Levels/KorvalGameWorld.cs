using Korval.Content.Campaign;
using Korval.Engine.Core;

namespace Korval.Content.Levels;

/// <summary>
/// The static world of the gameplay scene: every campaign level under its own root, "Level 1"
/// to "Level 15", all inactive until the gameplay activates the one being played.
/// </summary>
public static class KorvalGameWorld
{
    /// <summary>
    /// Builds one level per step, adding its markers to <paramref name="levels"/> in level order
    /// and yielding the share of levels built, so a load spread over frames shows real progress.
    /// </summary>
    public static IEnumerable<float> Build(CampaignData campaign, ICollection<LevelMarkers> levels)
    {
        var art = new LevelArt();
        var count = campaign.Layouts[0].Count;
        for (var i = 0; i < count; i++)
        {
            levels.Add(LevelWorld.Build(LevelLayouts.Create(campaign, i), Root(i), art));
            yield return (i + 1) / (float)count;
        }
    }

    /// <summary>The empty, inactive root of level <paramref name="index"/>.</summary>
    public static SceneObject Root(int index)
    {
        var root = new SceneObject(LevelLayout.NameOf(index));
        root.SetActive(false);
        return root;
    }
}
