namespace Korval.Content.Campaign;

/// <summary>The ground a level is built on; written in lower case in the campaign file.</summary>
public enum TerrainKind
{
    Desert,
    Green,
    Snow,
    Town,
}
