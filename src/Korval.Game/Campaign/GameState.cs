namespace Korval.Game.Campaign;

/// <summary>
/// Where a level stands. The numbers are fixed because enemies and screens compare them every
/// frame; <see cref="Failed"/> and <see cref="Completed"/> make every enemy stop fighting.
/// </summary>
public enum GameState
{
    /// <summary>The level is being played.</summary>
    Gameplay = 0,

    /// <summary>The pause screen is open.</summary>
    Paused = 1,

    /// <summary>The player died while kills were still needed.</summary>
    Failed = 2,

    /// <summary>The kill target was reached, or the player died after reaching it.</summary>
    Completed = 3,
}
