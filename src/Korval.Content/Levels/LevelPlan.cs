using System.Numerics;

namespace Korval.Content.Levels;

/// <summary>
/// The few choices that make a level its own: its place name, the seed every random choice of
/// its layout grows from, the time of day, where the player starts (x, z), the sites he
/// fights through and how hard their soldiers fight. Counts of soldiers and targets come from
/// the campaign.
/// </summary>
internal sealed record LevelPlan(string Place, int Seed, SkyTime Sky, Vector2 Start, IReadOnlyList<Site> Sites, FightTuning Fight);
