namespace Korval.Content.Levels;

/// <summary>
/// How hard one level's soldiers fight: the hit points each shot that reaches the player takes,
/// the least seconds between two shots of one soldier, and how many of them start the level
/// already alerted (always far beyond their rifles' reach of the start, so a player reading
/// the objective is never shot).
/// </summary>
public readonly record struct FightTuning(float ShotDamage, float FireRate, int Alerted);
