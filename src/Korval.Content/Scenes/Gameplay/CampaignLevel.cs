using Korval.Content.Campaign;
using Korval.Content.Levels;
using Korval.Engine.Core;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// Everything one campaign level holds, built under its root when the gameplay first activates
/// it: the static world of its layout, the live pieces on their markers and the soldiers on
/// their spawns. All of a level's contents come from here, so a level never played is never built.
/// </summary>
internal static class CampaignLevel
{
    /// <summary>Builds level <paramref name="index"/> of the <paramref name="store"/>'s campaign under its <paramref name="root"/>.</summary>
    public static LevelMarkers Build(CampaignLevelStore store, int index, SceneObject root, GameplayArt art)
    {
        var level = LevelWorld.Build(store.Layout(index), root, store.Art);
        LevelPieces.Add(level, art);
        LevelEnemies.Add(level, art.Enemies);
        return level;
    }

    /// <summary>Whether level <paramref name="index"/> is a driving level, with a buggy to take.</summary>
    public static bool HasBuggy(CampaignData campaign, int index) =>
        index >= 0 && index < campaign.Layouts[0].Count && campaign.Layouts[0][index].Driving;
}
