namespace Korval.Game.Enemies;

/// <summary>What an enemy does before it knows about the player. Scenes store the numbers, so they never change.</summary>
public enum StartBehave
{
    /// <summary>Stands still.</summary>
    IDLE = 0,

    /// <summary>Walks from waypoint to waypoint, waiting at each.</summary>
    WALKER = 1,
}
