namespace Korval.Content.Levels;

/// <summary>What a soldier does before he notices the player; the values match the soldier's own setting.</summary>
public enum PreAlertBehaviour
{
    /// <summary>Stands still at his spawn point.</summary>
    Idle = 0,

    /// <summary>Walks his waypoints one after another.</summary>
    Walker = 1,
}
