using Korval.Engine.Core;

namespace Korval.Game.Ambience;

/// <summary>
/// A level's own weather effects. One weather row serves every level, so when a level comes
/// into play it hands the row its effects and switches the row on; a world without weather
/// never switches it on, and its buttons never reach effects that are not there.
/// </summary>
public sealed class LevelWeather : Behaviour
{
    /// <summary>The weather row this level's effects are handed to.</summary>
    public WeatherChanger? Changer;

    /// <summary>The effect the row's "Rain" switches on.</summary>
    public SceneObject? Rain;

    /// <summary>The effect the row's "Snow" switches on.</summary>
    public SceneObject? Snow;

    /// <summary>The effect the row's "Sand Storm" switches on.</summary>
    public SceneObject? SandStorm;

    /// <summary>Polar lights, kept on the row's fourth effect: none of its buttons switch it.</summary>
    public SceneObject? PolarLights;

    protected override void OnEnable()
    {
        if (Changer is null) return;
        (Changer.effect1, Changer.effect2, Changer.effect3, Changer.effect4) = (Rain, Snow, SandStorm, PolarLights);
        Changer.Enabled = true;
    }
}
