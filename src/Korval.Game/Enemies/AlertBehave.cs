namespace Korval.Game.Enemies;

/// <summary>What an enemy does once alerted. Scenes store the numbers, so they never change.</summary>
public enum AlertBehave
{
    /// <summary>Runs from waypoint to waypoint and shoots at each.</summary>
    WAYPOINTS = 0,

    /// <summary>Runs after the player and shoots from random points near the player.</summary>
    FOLLOWER = 1,
}
