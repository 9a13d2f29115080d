namespace Korval.Content.Levels;

/// <summary>What a piece of a level's static world is; its look comes from the level's terrain and the placement's variant.</summary>
public enum StructureKind
{
    House,
    Wall,
    Watchtower,
    Crate,
    Barrel,
    Sandbags,
    Fence,
    Rock,
    Pine,
    Broadleaf,
}
