#pragma warning disable IDE1006
namespace Korval.Game.Campaign;

/// <summary>
/// One level of a mission: what the player is told, what it pays and how many kills win it.
/// A plain record the campaign data fills in; nothing changes it while the game runs.
/// </summary>
public sealed class Level
{
    /// <summary>Objective text for the level's objective panel and the menu description.</summary>
    public string objective = "";

    /// <summary>Cash credited each time the level is completed.</summary>
    public int reward;

    /// <summary>Enemy kills that complete the level; levels won another way still keep it non-negative.</summary>
    public int target;

    /// <summary>A sniper level turns the movement joystick off and hands out the sniper rifle.</summary>
    public bool isSniperLevel;

    public string getObjective() => objective;

    public int getReward() => reward;

    public int getTarget() => target;
}
