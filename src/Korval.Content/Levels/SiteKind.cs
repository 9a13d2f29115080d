namespace Korval.Content.Levels;

/// <summary>The kinds of built-up place a level's fighting happens around.</summary>
internal enum SiteKind
{
    /// <summary>A walled yard with a gate, houses along the back and a tower in a corner.</summary>
    Compound,

    /// <summary>Houses around a square, fenced between.</summary>
    Village,

    /// <summary>Two rows of houses facing each other across a street that runs towards the start.</summary>
    Street,

    /// <summary>A ring of sandbags round crates and barrels, with a tower beside it.</summary>
    Camp,

    /// <summary>A tower and a house or two behind sandbags.</summary>
    Outpost,
}
