namespace Korval.Content.Campaign;

/// <summary>The weather effect a level runs with; written in lower case in the campaign file.</summary>
public enum WeatherKind
{
    None,
    Rain,
    Snow,
    Sand,
}
