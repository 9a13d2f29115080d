namespace Korval.Content.Levels;

/// <summary>What a soldier does once alerted; the values match the soldier's own setting.</summary>
public enum PostAlertBehaviour
{
    /// <summary>Runs from waypoint to waypoint and shoots from each.</summary>
    Waypoints = 0,

    /// <summary>Runs after the player and shoots from points around him.</summary>
    Follower = 1,
}
