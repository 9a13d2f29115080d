namespace Korval.Kits.FirstPerson;

/// <summary>
/// Whoever keeps score of the player's health: the first one in the scene hears, after every
/// hit on a living player, the hit points left (not clamped, so a large hit passes a negative
/// value).
/// </summary>
public interface IPlayerHealthReceiver
{
    /// <summary>The player was hit and has <paramref name="remainingHitPoints"/> left.</summary>
    void PlayerHealthChanged(float remainingHitPoints);
}
