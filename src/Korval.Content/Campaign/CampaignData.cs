using Korval.Game.Campaign;

namespace Korval.Content.Campaign;

/// <summary>The campaign as loaded: the missions and, alongside, the layout of every level.</summary>
/// <param name="Missions">All missions in order; the game plays mission 0.</param>
/// <param name="Layouts">Layouts indexed like the levels: <c>Layouts[m][l]</c> belongs to
/// <c>Missions[m].Levels[l]</c>.</param>
public sealed record CampaignData(
    Mission[] Missions,
    IReadOnlyList<IReadOnlyList<LevelLayoutHint>> Layouts);
