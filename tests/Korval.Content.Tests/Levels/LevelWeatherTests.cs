/*
 * Builds one level for each kind of weather and checks the particle emitters found under its root.
 * The camera has to be in place before the host steps, since the particles are then measured by
 * their horizontal distance from it. Marker ties an emitter to its weather through the component
 * that sits beside it.
 */
using System.Numerics;
using Korval.Content.Campaign;
using Korval.Engine.Rendering;
using Korval.Game.Ambience;

namespace Korval.Content.Tests.Levels;

public sealed class LevelWeatherTests
{
    // The first level of each weather, so every kind is built once.
    public static TheoryData<int> OnePerWeather =>
        [.. Enum.GetValues<WeatherKind>().Select(kind => Enumerable.Range(0, CampaignLevels.Count).First(i => CampaignLevels.Layouts[i].Weather == kind))];

    [Theory]
    [MemberData(nameof(OnePerWeather))]
    public void A_level_shows_only_its_own_weather_round_the_camera_and_snow_keeps_polar_lights_off(int index)
    {
        using var level = LevelScene.Load(index);
        var weather = level.Layout.Weather;
        // Far from the world's middle, so weather left at the origin would be seen as such.
        var eye = new Vector3(150f, level.Layout.StartEye.Y, 150f);
        Place.Camera("Eye", eye, eye + Vector3.UnitZ);

        level.Host.Step();

        var on = level.Markers.Root.GetComponentsInChildren<ParticleEmitter>();
        Type[] expected = weather switch
        {
            WeatherKind.Rain => [typeof(APERain)],
            WeatherKind.Snow => [typeof(APESnow)],
            WeatherKind.Sand => [typeof(APESandShtorm)],
            _ => [],
        };
        // Comparing whole sequences also fixes the number: a second emitter of the right kind
        // fails, as does any emitter in weather that expects none.
        Assert.Equal(expected, on.Select(Marker));
        Assert.All(on, e => Assert.InRange(e.LiveCount, 100, 1400));
        Assert.All(on.SelectMany(e => e.Live.ToArray()), p => Assert.InRange(Vector2.Distance(new(p.Position.X, p.Position.Z), new(eye.X, eye.Z)), 0f, 80f));
        var lights = level.Markers.Root.GetComponentsInChildren<APEPolarLights>(includeInactive: true);
        Assert.Equal(weather == WeatherKind.Snow ? 1 : 0, lights.Count);
    }

    /// <summary>
    /// Polar lights are among the candidates so that an emitter of theirs left on shows up as a
    /// mismatch.
    /// </summary>
    private static Type Marker(ParticleEmitter emitter) =>
        emitter.SceneObject.Components.First(c => c is APERain or APESnow or APESandShtorm or APEPolarLights).GetType();
}
