#pragma warning disable IDE1006
namespace Korval.Game.Campaign;

/// <summary>
/// A mission: its title and description for the main menu and its levels in play order.
/// The length of <see cref="Levels"/> is the level count that caps the unlock counter.
/// </summary>
public sealed class Mission
{
    /// <summary>Mission title shown by the main menu.</summary>
    public string name = "";

    /// <summary>Mission description shown under the title.</summary>
    public string description = "";

    /// <summary>The levels in play order; index i is level number i.</summary>
    public Level[] Levels = [];

    public string getName() => name;

    public string getDescription() => description;
}
