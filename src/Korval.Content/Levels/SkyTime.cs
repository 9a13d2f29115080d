namespace Korval.Content.Levels;

/// <summary>The time of day a level is played at.</summary>
internal enum SkyTime
{
    Day,
    Dusk,
    Night,
}
