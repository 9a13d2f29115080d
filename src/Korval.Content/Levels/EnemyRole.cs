namespace Korval.Content.Levels;

/// <summary>How one soldier of a level behaves, before he is given a place.</summary>
internal readonly record struct EnemyRole(PreAlertBehaviour Start, PostAlertBehaviour Alert, bool CanAlertOther);
